/*
 * Faces the cat a random way once, then starts a randomly drawn stretch every 3 to 5 seconds until
 * stopped; the same stretch can come up twice running.
 */
namespace Pawlour.Animators;

/// <summary>The cat flows from one stretch to another.</summary>
public sealed class YogaStationAnimator : CatStationAnimator
{
    const int Stretches = 5;

    public override AudioEvent GetAudioEventForSelected() => AudioEvent.Station_005_Selected;

    public override IEnumerator RunCatInteraction(CatBehaviour cat)
    {
        cat.Animator.SetFaceLeft(Toss());
        while (true)
        {
            cat.Animator.SetAnimation($"Yoga_Station/Stretch_{Rng.Range(1, Stretches + 1)}");
            yield return Linger(3, 5);
        }
    }
}
