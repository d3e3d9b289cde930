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
}
