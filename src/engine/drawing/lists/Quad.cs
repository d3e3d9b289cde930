namespace Tovarin.Engine.Drawing;

/// <summary>Four corners in order around a convex shape, showing a tinted stamp, perhaps through the alpha of another.</summary>
public readonly record struct Quad(Corner A, Corner B, Corner C, Corner D, Color Tint, Stamp Stamp, Stamp Mask)
{
    public bool IsMasked => Mask.Artwork is not null;
}
