using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>A frame's quads, with where each found its stamp and its mask, and the pixels that each can reach.</summary>
readonly ref struct PaintedQuads(
    ReadOnlySpan<Quad> quads, ReadOnlySpan<AtlasSlot?> stamps, ReadOnlySpan<AtlasSlot?> masks, ReadOnlySpan<Xna.Rectangle> bounds)
{
    public ReadOnlySpan<Quad> Quads { get; } = quads;
    public ReadOnlySpan<AtlasSlot?> Stamps { get; } = stamps;
    public ReadOnlySpan<AtlasSlot?> Masks { get; } = masks;
    public ReadOnlySpan<Xna.Rectangle> Bounds { get; } = bounds;

    public int Length => Quads.Length;

    /// <summary>
    /// Where the plain quads of the list go through the white mask, as the painter sends the whole list: those after the
    /// first masked quad that is drawn, and before the last masked quad.
    /// </summary>
    public (int FirstMask, int LastMasked) Masking()
    {
        var lastMasked = Quads.Length - 1;
        while (lastMasked >= 0 && !Quads[lastMasked].IsMasked)
            lastMasked--;
        var firstMask = 0;
        while (firstMask < lastMasked && !(Quads[firstMask].IsMasked && Stamps[firstMask] != null && Masks[firstMask] != null))
            firstMask++;
        return (firstMask, lastMasked);
    }
}
