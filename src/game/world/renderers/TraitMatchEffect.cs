/*
 * Plays a one-shot burst on a skeleton that is shown only while it runs. SetMode picks the
 * animation for the two match modes; any other mode is just recorded.
 */
namespace Pawlour.Animators;

/// <summary>The burst behind a customer who is given a cat that suits them.</summary>
public sealed class TraitMatchEffect : AnimatorBase
{
    const int BehindEveryone = -1000;

    public override void PlayAnimationOneShot(string animation)
    {
        Animation.Node.SetActive(true);
        // The node hides itself once the animation completes, so callers need not clean up.
        State.SetAnimation(0, animation, loop: false).Complete += _ => Animation.Node.SetActive(false);
    }

    public override void SetMode(AnimationMode mode)
    {
        CurrentMode = mode;
        if (mode is AnimationMode.NormalMatch or AnimationMode.PerfectMatch)
            PlayAnimationOneShot(mode == AnimationMode.PerfectMatch ? "Perfect" : "Normal");
    }

    protected override void Awake() => Animation.SetSorting(SortingLayer.Default, BehindEveryone);
}
