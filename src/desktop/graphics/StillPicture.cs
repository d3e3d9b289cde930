using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// The front of the draw list that has stayed the same for a few frames, painted once into a texture of its own. A still
/// room under moving customers is then one opaque copy instead of many blended layers, and filling those is nearly all of
/// what a software renderer spends on a frame. A later run that stays the same, like a tray of cards over the customers,
/// is kept as a see-through layer: blending it over what lies below, with the colours premultiplied, comes to the same
/// picture as blending its quads one by one, and the driver is handed one quad in place of hundreds.
/// </summary>
sealed class StillPicture(GraphicsDevice device) : IDisposable
{
    readonly StillRun run = new();
    readonly LayerRun layer = new();
    Color background;
    RenderTarget2D? target;
    RenderTarget2D? layerTarget;

    /// <summary>How many quads from the front it holds; none when there is nothing to keep.</summary>
    public int Count => run.Count;

    /// <summary>How many quads from the front the picture already holds when it is painted again: the rest go on top.</summary>
    public int Kept => run.Kept;

    /// <summary>The texture that holds them, the size of the game's part of the window.</summary>
    public AtlasSlot? Picture { get; private set; }

    /// <summary>
    /// Compares a frame with the one painted just before it, or with none when that is not known; true when the picture must
    /// be painted again, with <see cref="Count"/> quads. <see cref="IsLayerDue"/> then says whether the layer must be too.
    /// </summary>
    public bool Follow(in PaintedQuads now, in PaintedQuads last, bool hasTextures, Viewport viewport, Color fill)
    {
        var (same, runStart, runEnd) = Compare(now, last, hasTextures, findsRun: !layer.IsHeld);
        if (target == null || target.Width != viewport.Width || target.Height != viewport.Height || fill != background)
        {
            (same, runStart, runEnd, background) = (0, 0, 0, fill);
            run.Clear();
            layer.Clear();
            Resize(viewport.Width, viewport.Height);
        }

        var isDue = run.Next(same);
        IsLayerDue = layer.Next(now, run.Count, runStart, runEnd);
        if (LayerPicture == null)
        {
            layer.Clear();
            (IsLayerDue, LayerBounds) = (false, default);
        }
        return isDue;
    }

    /// <summary>The first quad that the layer holds; <see cref="LayerEnd"/> when it holds none.</summary>
    public int LayerStart => layer.IsHeld ? layer.Start : int.MaxValue;

    /// <summary>Just past the last quad that the layer holds.</summary>
    public int LayerEnd => layer.IsHeld ? layer.End : int.MaxValue;

    /// <summary>Whether the layer must be painted again, this frame, with the quads from <see cref="LayerStart"/> to <see cref="LayerEnd"/>.</summary>
    public bool IsLayerDue { get; private set; }

    /// <summary>The see-through picture of the later run that stays the same, the size of the game's part of the window.</summary>
    public AtlasSlot? LayerPicture { get; private set; }

    /// <summary>The pixels that the layer's quads reach, worked out when it is painted; all of the layer that shows.</summary>
    public Xna.Rectangle LayerBounds { get; private set; }

    /// <summary>Points the device at the layer, cleared, to paint its quads into, and notes the pixels they reach.</summary>
    public void BeginLayer(ReadOnlySpan<Quad> quads)
    {
        device.SetRenderTarget(layerTarget);
        device.Clear(Xna.Color.Transparent);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var quad in quads)
        {
            min = Vector2.Min(Vector2.Min(Vector2.Min(min, quad.A.Position), Vector2.Min(quad.B.Position, quad.C.Position)), quad.D.Position);
            max = Vector2.Max(Vector2.Max(Vector2.Max(max, quad.A.Position), Vector2.Max(quad.B.Position, quad.C.Position)), quad.D.Position);
        }

        // A pixel more all round, for the edge that a quad's filtering reaches.
        var (left, top) = (Math.Max(0, (int)MathF.Floor(min.X) - 1), Math.Max(0, (int)MathF.Floor(min.Y) - 1));
        var (right, bottom) = (Math.Min(layerTarget!.Width, (int)MathF.Ceiling(max.X) + 1), Math.Min(layerTarget.Height, (int)MathF.Ceiling(max.Y) + 1));
        LayerBounds = right > left && bottom > top ? new Xna.Rectangle(left, top, right - left, bottom - top) : default;
    }

    /// <summary>Points the device at the picture, to paint it.</summary>
    public void Begin() => device.SetRenderTarget(target);

    public void Dispose()
    {
        target?.Dispose();
        layerTarget?.Dispose();
    }

    void Resize(int width, int height)
    {
        target?.Dispose();
        layerTarget?.Dispose();
        (target, Picture, layerTarget, LayerPicture, LayerBounds) = (null, null, null, null, default);
        if (width <= 0 || height <= 0)
            return;

        target = new RenderTarget2D(
            device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        Picture = new AtlasSlot(target, 0, 0, width, height);
        layerTarget = new RenderTarget2D(
            device, width, height, false, SurfaceFormat.Color, DepthFormat.None, 0, RenderTargetUsage.PreserveContents);
        LayerPicture = new AtlasSlot(layerTarget, 0, 0, width, height);
    }

    /// <summary>
    /// How many quads from the front are as they were, and, when <paramref name="findsRun"/>, the longest run of them after
    /// that: while the layer is held it looks for its own quads, so the rest of the list need not be read. An editable
    /// texture can change under the same slot, so a quad that shows one never counts as the same.
    /// </summary>
    internal static (int Front, int RunStart, int RunEnd) Compare(in PaintedQuads now, in PaintedQuads last, bool hasTextures, bool findsRun)
    {
        var quads = now.Quads;
        var stamps = now.Stamps;
        var masks = now.Masks;
        var count = Math.Min(quads.Length, last.Quads.Length);
        var lastQuads = last.Quads[..count];
        var lastStamps = last.Stamps[..count];
        var lastMasks = last.Masks[..count];
        var (front, runStart, runEnd, start) = (-1, 0, 0, 0);
        for (var i = 0; i < count; i++)
        {
            ref readonly var quad = ref quads[i];
            if (hasTextures && (quad.Stamp.Artwork is Tovarin.Engine.Drawing.Texture || quad.Mask.Artwork is Tovarin.Engine.Drawing.Texture)
                || stamps[i] != lastStamps[i] || masks[i] != lastMasks[i] || !IsSame(quad, lastQuads[i]))
            {
                if (front < 0 && !findsRun)
                    return (i, 0, 0);
                if (front < 0)
                    front = i;
                else if (i - start > runEnd - runStart)
                    (runStart, runEnd) = (start, i);
                start = i + 1;
            }
        }

        if (front < 0)
            return (count, 0, 0);
        return count - start > runEnd - runStart ? (front, start, count) : (front, runStart, runEnd);
    }

    // Artworks by identity, as the atlas keeps them, which spares reading each artwork to ask it.
    public static bool IsSame(in Quad quad, in Quad last) =>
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
