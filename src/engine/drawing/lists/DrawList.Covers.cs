namespace Tovarin.Engine.Drawing;

/// <summary>An opaque cover that a list draws: its quads, from the first to just before the end, and the pixels it is solid paint in.</summary>
public readonly record struct CoverQuads(int First, int End, Rect Solid);

public sealed partial class DrawList
{
    readonly List<CoverQuads> covers = [];

    /// <summary>
    /// The opaque covers that this frame drew, in list order: at each pixel of a cover's solid box, what is drawn before its
    /// quads cannot show, so a painter may leave it out there.
    /// </summary>
    public ReadOnlySpan<CoverQuads> Covers => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(covers);

    /// <summary>Notes that the quads from <paramref name="first"/> to the end drew an opaque cover, solid in a box of pixels.</summary>
    internal void AddCover(int first, Rect solid)
    {
        if (count > first)
            covers.Add(new(first, count, solid));
    }
}
