namespace Pawlour.Animators;

/// <summary>Drives a bubble that is a skeleton, which swells, floats and shrinks away.</summary>
public sealed class ThoughtBubbleAnimator : AnimatorBase
{
    protected override void Awake()
    {
        foreach (var mode in (AnimationMode[])[AnimationMode.Forming, AnimationMode.Idle, AnimationMode.Unforming])
            ModesToPoses[mode] = [$"{mode}"];

        ReadyForStartup();
    }
}
