using System.Buffers;
using Microsoft.Xna.Framework.Graphics;
using Texture = Tovarin.Engine.Drawing.Texture;

namespace Pawlour.Desktop;

/// <summary>Paints draw lists into the window.</summary>
public sealed class GpuPainter(GraphicsDevice device) : IDisposable
{
    static readonly Color Bars = Color.Hex(0x3b2722);

    readonly StampAtlas atlas = new(device);
    readonly QuadBatch batch = new(device);
    readonly StillPicture still = new(device);

    // Where each quad of the frame finds its stamp and mask, and where each of the last frame's did. The two pairs are taken
    // in turn, as the list's quads are; each place is set before it is read.
    AtlasSlot?[] stamps = [];
    AtlasSlot?[] masks = [];
    AtlasSlot?[] lastStamps = [];
    AtlasSlot?[] lastMasks = [];

    // The list painted last, and its count of frames then: the still picture may compare only with the frame just before.
    DrawList? lastList;
    int lastFrame;

    /// <summary>How many the last frame took.</summary>
    public int DrawCalls => batch.DrawCalls;

    /// <summary>How many quads of the last frame showed their artwork at another size, or not at all, while it was being drawn.</summary>
    public int StandIns => atlas.StandInsShown;

    /// <summary>The last frame lacked some art, or some is still being made.</summary>
    public bool IsArtPending => atlas.IsMaking || atlas.StandInsShown > 0;

    /// <summary>How many times the atlas page filled up and was emptied, so that everything on screen was drawn again.</summary>
    public int PageRecycles => atlas.Recycles;

    /// <summary>Paints a frame into part of the window, with plain bars over the rest.</summary>
    public void Paint(DrawList list, Viewport viewport)
    {
        batch.DrawCalls = 0;
        atlas.BeginFrame(list.PixelWidth * list.PixelHeight);
        var count = list.Quads.Length;
        (stamps, masks, lastStamps, lastMasks) = (lastStamps, lastMasks, stamps, masks);
        if (stamps.Length < count)
            (stamps, masks) = (new AtlasSlot?[Math.Max(count, 2 * stamps.Length)], new AtlasSlot?[Math.Max(count, 2 * stamps.Length)]);
        Prepare(list, exact: false, stamps, masks);

        var quads = list.Quads;
        var follows = list == lastList && list.Frames == lastFrame + 1;
        (lastList, lastFrame) = (list, list.Frames);
        var earlier = follows ? list.EarlierQuads : default;
        var now = new PaintedQuads(quads, stamps.AsSpan(0, count), masks.AsSpan(0, count));
        var last = new PaintedQuads(earlier, lastStamps.AsSpan(0, earlier.Length), lastMasks.AsSpan(0, earlier.Length));
        if (still.Follow(now, last, list.HasTextures, viewport, list.Background))
        {
            // A grown picture keeps what it held and takes only the new quads on top, as they are drawn in order anyway.
            still.Begin();
            var kept = still.Kept;
            if (kept == 0)
                device.Clear(QuadBatch.Premultiplied(list.Background));
            batch.Begin(new Viewport(0, 0, viewport.Width, viewport.Height));
            AddQuads(quads[kept..still.Count], stamps.AsSpan(kept), masks.AsSpan(kept));
            device.SetRenderTarget(null);
        }

        // A run that stays the same further back, like a tray over moving customers, is painted once into a see-through layer.
        var (layerStart, layerEnd) = (Math.Min(still.LayerStart, count), Math.Min(still.LayerEnd, count));
        if (still.IsLayerDue)
        {
            still.BeginLayer(quads[layerStart..layerEnd]);
            batch.Begin(new Viewport(0, 0, viewport.Width, viewport.Height));
            AddQuads(quads[layerStart..layerEnd], stamps.AsSpan(layerStart), masks.AsSpan(layerStart));
            device.SetRenderTarget(null);
        }

        var window = device.PresentationParameters.Bounds;
        var hasBars = viewport.Bounds != window;
        device.Viewport = new Viewport(window);

        // The still picture replaces every pixel of the viewport, so only bars, or a frame without it, need clearing first.
        var cover = still.Count > 0 ? still.Picture : null;
        if (hasBars || cover == null)
            device.Clear(QuadBatch.Premultiplied(hasBars ? Bars : list.Background));
        batch.Begin(viewport);
        if (cover != null)
            batch.Cover(cover);
        else if (hasBars)
            AddBackground(list);
        var from = Math.Min(still.Count, layerStart);
        AddQuads(quads[from..layerStart], stamps.AsSpan(from), masks.AsSpan(from));
        if (layerEnd > layerStart)
        {
            batch.Overlay(still.LayerPicture!, still.LayerBounds);
            AddQuads(quads[layerEnd..], stamps.AsSpan(layerEnd), masks.AsSpan(layerEnd));
        }
    }

    /// <summary>Where a stamp of the last frame is kept.</summary>
    public AtlasSlot? Find(in Stamp stamp) => atlas.Find(stamp);

    public void Dispose()
    {
        atlas.Dispose();
        batch.Dispose();
        still.Dispose();
    }

    void Prepare(DrawList list, bool exact, Span<AtlasSlot?> stamps, Span<AtlasSlot?> masks)
    {
        // Nearly every frame has no editable texture to look for.
        if (list.HasTextures)
        {
            foreach (ref readonly var quad in list.Quads)
            {
                Refresh(quad.Stamp);
                Refresh(quad.Mask);
            }
        }
        atlas.Prepare(list, exact, stamps, masks);
    }

    /// <summary>Brings the GPU's copy of an editable texture up to date.</summary>
    void Refresh(in Stamp stamp)
    {
        if (stamp.Artwork is not Texture texture)
            return;

        var mirror = atlas.Mirror(stamp);
        if (mirror.Version == texture.Version)
            return;

        mirror.Version = texture.Version;
        if (texture.Pending is { } list && !stamp.IsSilhouette)
        {
            var count = list.Quads.Length;
            var (textureStamps, textureMasks) = (ArrayPool<AtlasSlot?>.Shared.Rent(count), ArrayPool<AtlasSlot?>.Shared.Rent(count));
            Prepare(list, exact: true, textureStamps, textureMasks);
            device.SetRenderTarget((RenderTarget2D)mirror.Texture);
            device.Clear(QuadBatch.Premultiplied(list.Background));
            batch.Begin(new Viewport(mirror.Texture.Bounds));
            AddQuads(list.Quads, textureStamps, textureMasks);
            device.SetRenderTarget(null);
            ArrayPool<AtlasSlot?>.Shared.Return(textureStamps, clearArray: true);
            ArrayPool<AtlasSlot?>.Shared.Return(textureMasks, clearArray: true);
        }
        else
        {
            using var pixels = stamp.Rasterise(out _);
            StampAtlas.Upload(mirror.Texture, 0, 0, pixels);
        }
    }

    void AddBackground(DrawList list)
    {
        var size = new Vector2(list.PixelWidth, list.PixelHeight);
        batch.Add(new Quad(At(0, 0), At(1, 0), At(1, 1), At(0, 1), list.Background, default, default), atlas.White, null);

        Corner At(float x, float y) => new(size * new Vector2(x, y), Vector2.Zero);
    }

    void AddQuads(ReadOnlySpan<Quad> quads, ReadOnlySpan<AtlasSlot?> stamps, ReadOnlySpan<AtlasSlot?> masks)
    {
        var lastMasked = quads.Length - 1;
        while (lastMasked >= 0 && !quads[lastMasked].IsMasked)
            lastMasked--;

        // Between masked quads the plain ones go through a white mask, so a grid of portraits is still one draw call.
        AtlasSlot? openMask = null;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            if (stamps[i] is not { } slot)
                continue;

            if (!quad.IsMasked)
            {
                batch.Add(quad, slot, i < lastMasked ? openMask : null);
            }
            else if (masks[i] is { } mask)
            {
                batch.Add(quad, slot, mask);
                openMask = atlas.White;
            }
        }
        batch.Flush();
    }
}
