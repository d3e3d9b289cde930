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
    Quad[] last = [];
    AtlasSlot?[] lastStamps = [];
    AtlasSlot?[] lastMasks = [];
    int lastCount;
    Color background;
    RenderTarget2D? target;

    /// <summary>How many quads from the front it holds; none when there is nothing to keep.</summary>
    public int Count => run.Count;

    /// <summary>How many quads from the front the picture already holds when it is painted again: the rest go on top.</summary>
    public int Kept => run.Kept;

    /// <summary>The texture that holds them, the size of the game's part of the window.</summary>
    public AtlasSlot? Picture { get; private set; }

    /// <summary>Compares a frame with the last one; true when the picture must be painted again, with <see cref="Count"/> quads.</summary>
    public bool Follow(ReadOnlySpan<Quad> quads, ReadOnlySpan<AtlasSlot?> stamps, ReadOnlySpan<AtlasSlot?> masks, Viewport viewport, Color fill)
    {
        var same = SameAsLast(quads, stamps, masks);
        if (target == null || target.Width != viewport.Width || target.Height != viewport.Height || fill != background)
        {
            (same, background) = (0, fill);
            run.Clear();
            Resize(viewport.Width, viewport.Height);
        }
        Remember(quads, stamps, masks, same);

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

    int SameAsLast(ReadOnlySpan<Quad> quads, ReadOnlySpan<AtlasSlot?> stamps, ReadOnlySpan<AtlasSlot?> masks)
    {
        var count = Math.Min(quads.Length, lastCount);
        for (var i = 0; i < count; i++)
        {
            // An editable texture can change under the same slot, so nothing from it on is taken as still.
            ref readonly var quad = ref quads[i];
            if (quad.Stamp.Artwork is Tovarin.Engine.Drawing.Texture || quad.Mask.Artwork is Tovarin.Engine.Drawing.Texture
                || stamps[i] != lastStamps[i] || masks[i] != lastMasks[i] || quad != last[i])
                return i;
        }
        return count;
    }

    /// <summary>Keeps this frame's quads for the next one; the first <paramref name="same"/> are kept already.</summary>
    void Remember(ReadOnlySpan<Quad> quads, ReadOnlySpan<AtlasSlot?> stamps, ReadOnlySpan<AtlasSlot?> masks, int same)
    {
        if (last.Length < quads.Length)
        {
            var size = Math.Max(quads.Length, last.Length * 2);
            (last, lastStamps, lastMasks) = (new Quad[size], new AtlasSlot?[size], new AtlasSlot?[size]);
            same = 0;
        }

        quads[same..].CopyTo(last.AsSpan(same));
        stamps[same..quads.Length].CopyTo(lastStamps.AsSpan(same));
        masks[same..quads.Length].CopyTo(lastMasks.AsSpan(same));
        lastCount = quads.Length;
    }
}
