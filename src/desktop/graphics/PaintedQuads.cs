using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// A frame's quads, with where each found its stamp and its mask, the pixels that each can reach, and the mask that each is
/// drawn through (<see cref="MaskChoice"/>), plain wherever a mask changes nothing or with the masks as the calls are fewest;
/// the last two are left empty for a frame that is only matched against.
/// </summary>
readonly ref struct PaintedQuads(
    ReadOnlySpan<Quad> quads, ReadOnlySpan<AtlasSlot?> stamps, ReadOnlySpan<AtlasSlot?> masks, ReadOnlySpan<Xna.Rectangle> bounds,
    ReadOnlySpan<AtlasSlot?> through = default, ReadOnlySpan<AtlasSlot?> masked = default)
{
    public ReadOnlySpan<Quad> Quads { get; } = quads;
    public ReadOnlySpan<AtlasSlot?> Stamps { get; } = stamps;
    public ReadOnlySpan<AtlasSlot?> Masks { get; } = masks;
    public ReadOnlySpan<Xna.Rectangle> Bounds { get; } = bounds;
    public ReadOnlySpan<AtlasSlot?> Through { get; } = through;
    public ReadOnlySpan<AtlasSlot?> Masked { get; } = masked;

    public int Length => Quads.Length;
}
