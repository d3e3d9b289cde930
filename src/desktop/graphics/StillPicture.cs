using Microsoft.Xna.Framework.Graphics;

namespace Pawlour.Desktop;

/// <summary>
/// The front of the draw list that has stayed the same for a few frames, painted once into a texture of its own. A still
/// room under moving customers is then one opaque copy instead of many blended layers, and filling those is nearly all of
/// what a software renderer spends on a frame.
/// </summary>
sealed class StillPicture(GraphicsDevice device) : IDisposable
{
    readonly StillRun run = new();
    Color background;
    RenderTarget2D? target;

    /// <summary>How many quads from the front it holds; none when there is nothing to keep.</summary>
    public int Count => run.Count;

    /// <summary>How many quads from the front the picture already holds when it is painted again: the rest go on top.</summary>
    public int Kept => run.Kept;

    /// <summary>The texture that holds them, the size of the game's part of the window.</summary>
    public AtlasSlot? Picture { get; private set; }

    /// <summary>
    /// Compares a frame with the one painted just before it, or with none when that is not known; true when the picture must
    /// be painted again, with <see cref="Count"/> quads.
    /// </summary>
    public bool Follow(in PaintedQuads now, in PaintedQuads last, bool hasTextures, Viewport viewport, Color fill)
    {
        var same = SameAsLast(now, last, hasTextures);
        if (target == null || target.Width != viewport.Width || target.Height != viewport.Height || fill != background)
        {
            (same, background) = (0, fill);
            run.Clear();
            Resize(viewport.Width, viewport.Height);
        }

        return run.Next(same);
    }

    /// <summary>Points the device at the picture, to paint it.</summary>
    public void Begin() => device.SetRenderTarget(target);

    public void Dispose() => target?.Dispose();

    void Resize(int width, int height)
    {
        target?.Dispose();
        (target, Picture) = (null, null);
        if (width <= 0 || height <= 0)
            return;

        target = new RenderTarget2D(
            device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        Picture = new AtlasSlot(target, 0, 0, width, height);
    }

    static int SameAsLast(in PaintedQuads now, in PaintedQuads last, bool hasTextures)
    {
        var quads = now.Quads;
        var stamps = now.Stamps;
        var masks = now.Masks;
        var count = Math.Min(quads.Length, last.Quads.Length);
        var lastQuads = last.Quads[..count];
        var lastStamps = last.Stamps[..count];
        var lastMasks = last.Masks[..count];
        for (var i = 0; i < count; i++)
        {
            // An editable texture can change under the same slot, so nothing from it on is taken as still.
            ref readonly var quad = ref quads[i];
            if (hasTextures && (quad.Stamp.Artwork is Tovarin.Engine.Drawing.Texture || quad.Mask.Artwork is Tovarin.Engine.Drawing.Texture)
                || stamps[i] != lastStamps[i] || masks[i] != lastMasks[i] || !IsSame(quad, lastQuads[i]))
                return i;
        }
        return count;
    }

    // Artworks by identity, as the atlas keeps them, which spares reading each artwork to ask it.
    static bool IsSame(in Quad quad, in Quad last) =>
        quad.A == last.A && quad.B == last.B && quad.C == last.C && quad.D == last.D && quad.Tint == last.Tint
        && LastPlaces<AtlasSlot>.IsSame(quad.Stamp, last.Stamp) && LastPlaces<AtlasSlot>.IsSame(quad.Mask, last.Mask);
}

/// <summary>A frame's quads, with where each found its stamp and its mask.</summary>
readonly ref struct PaintedQuads(ReadOnlySpan<Quad> quads, ReadOnlySpan<AtlasSlot?> stamps, ReadOnlySpan<AtlasSlot?> masks)
{
    public ReadOnlySpan<Quad> Quads { get; } = quads;
    public ReadOnlySpan<AtlasSlot?> Stamps { get; } = stamps;
    public ReadOnlySpan<AtlasSlot?> Masks { get; } = masks;
}
