namespace Tovarin.Engine.Skeletons;

/// <summary>A place on a bone that shows one of its attachments at a time.</summary>
public sealed class Slot
{
    public required string Name { get; init; }
    public required IReadOnlyList<string> Attachments { get; init; }

    internal int Index { get; init; }
    internal int Bone { get; init; }
    internal Matrix3x2 Offset { get; init; }
    internal SlotPlace Place { get; init; }
    internal int SetupAttachment { get; init; }

    /// <summary>Where this slot's attachments start in a skin's table.</summary>
    internal int FirstEntry { get; init; }

    internal int IndexOf(string attachment) => Attachments.ToList().IndexOf(attachment);
}
