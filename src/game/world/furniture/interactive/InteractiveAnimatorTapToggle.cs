namespace Pawlour.Animators;

/// <summary>A piece that a tap moves on to its next clip, or pauses if it has only one.</summary>
public sealed class InteractiveAnimatorTapToggle : InteractiveFurnitureAnimatorBase
{
    int index;

    public override bool HasTapInteraction => true;

    public override void HandlePlayerInput()
    {
        if (Animations.Count == 1)
        {
            FurnitureSkeleton.State.TimeScale = FurnitureSkeleton.State.TimeScale == 0 ? 1 : 0;
        }
        else if (Animations.Count > 1)
        {
            index = (index + 1) % Animations.Count;
            Play(index);
        }
    }

    protected override string FindInitialSkinName(FurnitureInstance instance) => "default";

    protected override void Begin()
    {
        var first = Animations.Count == 1
            ? 0
            : Animations.ToList().FindIndex(name => name.ToLowerInvariant() is not ("off" or "idle"));
        index = Math.Max(first, 0);
        Play(first);
    }
}
