namespace Tovarin.Engine.Skeletons;

/// <summary>A joint of a rig. Ask a <see cref="Skeleton"/> where it is right now.</summary>
public sealed class Bone
{
    public required string Name { get; init; }
    public Bone? Parent { get; init; }

    internal int Index { get; init; }
    internal BonePose Setup { get; init; }
}
