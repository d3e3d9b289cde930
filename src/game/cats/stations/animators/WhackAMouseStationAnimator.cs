/*
 * Repeats a random wait, a random hole and the cat's strike at it. The hole's name is both the
 * station's clip and the ending of the cat's, which keeps the two matched.
 */
namespace Pawlour.Animators;

/// <summary>A mouse pops out of one of three holes, and the cat goes for it.</summary>
public sealed class WhackAMouseStationAnimator : CatStationAnimator
{
    const string Watching = "Whack A Mouse/Whack_A_Mouse_Idle";

    static readonly string[] Holes = ["Left", "Middle", "Right"];

    public override AudioEvent GetAudioEventForSelected() => AudioEvent.Station_002_Selected;

    public override IEnumerator RunCatInteraction(CatBehaviour cat)
    {
        cat.Animator.SetAnimation(Watching);
        cat.Animator.SetFaceLeft(true);
        while (true)
        {
            // Nothing waits for the clips to end, so a short draw can cut off the round before.
            yield return Linger(0.1f, 5);
            var hole = Holes.RandomItem()!;
            PlayOnce(hole, then: "Off");
            yield return Linger(0, 0.2f);
            cat.Animator.PlayAnimationOneShot($"Whack A Mouse/Whack_A_Mouse_{hole}");
            cat.Animator.QueueAnimation(Watching);
        }
    }

    protected override void StartIdleAnimation() => Loop("Off");
}
