using System.Runtime.CompilerServices;

namespace Tovarin.Engine.Drawing;

/// <summary>
/// One frame of one list, as a renderer notes it beside what it kept, to tell whether that was drawn in the frame just
/// before the list's present one, in this very list. The default is no frame at all.
/// </summary>
readonly struct FrameMark(object list, int frame) : IEquatable<FrameMark>
{
    // The list's token rather than the list itself, so that a renderer's mark does not keep a list that was let go, and
    // the artwork its quads hold, alive.
    readonly object? list = list;
    readonly int frame = frame;

    public bool Equals(FrameMark other) => ReferenceEquals(list, other.list) && frame == other.frame;

    public override bool Equals(object? obj) => obj is FrameMark other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(list), frame);

    public static bool operator ==(FrameMark a, FrameMark b) => a.Equals(b);

    public static bool operator !=(FrameMark a, FrameMark b) => !a.Equals(b);
}
