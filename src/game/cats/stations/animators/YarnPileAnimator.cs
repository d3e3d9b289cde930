/*
 * Brings the cat up at the first anchor in a random mood, then parks it far away while the pile
 * shakes as if it were inside. A mood is also a clip name, and its entry and exit clips are found
 * by adding _Enter and _Exit.
 */
namespace Pawlour.Animators;

/// <summary>The cat surfaces from the yarn, looks about, and dives in again to rummage.</summary>
public sealed class YarnPileAnimator : CatStationAnimator
{
    const string Meow = "Yarn Basket/Meow";
    const float Overlap = 0.05f;

    static readonly string[] Moods = ["Yarn Basket/Determined", "Yarn Basket/Idle", Meow, "Yarn Basket/Sleep"];
    static readonly Vector2 OutOfSight = new(-100, 100);

    public override AudioEvent GetAudioEventForSelected() => AudioEvent.Station_004_Selected;

    public override IEnumerator RunCatInteraction(CatBehaviour cat)
    {
        while (true)
        {
            var mood = Moods.RandomItem()!;
            cat.Animator.SetFaceLeft(Toss());
            Shake();
            cat.Node.Position = Anchor(0);
            // Waits slightly less than the clip, so that the next one takes over before it runs
            // out: 1.2 s becomes 1.15 s.
            yield return Wait.Seconds(cat.Animator.PlayAnimationAndGetDuration($"{mood}_Enter") - Overlap);
            // The meow plays through once, while the other moods loop for 3 to 11 s.
            if (mood == Meow)
            {
                yield return Perform(cat, mood);
            }
            else
            {
                cat.Animator.SetAnimation(mood);
                yield return Linger(3, 11);
            }

            Shake();
            yield return Perform(cat, $"{mood}_Exit");
            cat.Node.Position = OutOfSight;
            yield return Linger(1, 9);
            for (var rummages = Rng.Range(2, 5); rummages > 0; rummages--)
            {
                Shake();
                yield return Linger(1.5f, 3);
            }
        }
    }

    public override void StopCatInteraction() => Shake();

    void Shake() => PlayOnce("Movement", then: "Idle");
}
