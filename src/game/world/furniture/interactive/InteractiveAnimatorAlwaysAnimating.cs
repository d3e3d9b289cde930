namespace Pawlour.Animators;

/// <summary>A piece that never stops, such as the aquarium.</summary>
public sealed class InteractiveAnimatorAlwaysAnimating : InteractiveFurnitureAnimatorBase
{
    protected override string FindInitialSkinName(FurnitureInstance instance) => "default";

    protected override void Begin() => Play(0);
}
