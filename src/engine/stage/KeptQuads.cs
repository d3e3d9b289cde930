namespace Tovarin.Engine.Drawing;

/// <summary>
/// Where a renderer's quads lie in the frame its list drew last, and what they were drawn with, so that a renderer that has
/// not changed since can have them copied instead of drawing them again.
/// </summary>
struct KeptQuads
{
    /// <summary>The list's frame they were drawn in; none once anything that shapes them has changed.</summary>
    public FrameMark Frame;
    public int Start;
    public int Count;
    public Color Tint;
    public Rect? Clip;
    public bool Silhouettes;

    /// <summary>What the list's shade multiplied by, and the box it left clear.</summary>
    public (Color Multiply, Rect Clear) Shade;

    /// <summary>The pixels it reached when it was last found wholly under an opaque cover, and left out; empty when it drew.</summary>
    public Rect Hidden;
}
