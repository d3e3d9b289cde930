using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// Hands a frame's quads to the batch: a layer of them, or those a box holds, cut to it, each through the same mask as when
/// the whole list is drawn; and counts the pixels that their bounds reach, for the bench.
/// </summary>
sealed class QuadFeed(QuadBatch batch, BackgroundQuads background, CacheSwitches caches)
{
    long blended;

    /// <summary>The pixels that the quads handed on since <see cref="Clear"/> were blended into.</summary>
    public long Blended => blended;

    public void Clear() => blended = 0;

    static long AreaOf(Xna.Rectangle box) => (long)box.Width * box.Height;

    /// <summary>
    /// The mask that a quad is drawn through, which hangs on the quad and its mask alone, so that a box painted again draws
    /// it as the whole list does: none for a plain quad, nor for a masked one that lies wholly where its mask is solid white
    /// (unless <paramref name="masksSolid"/>), where the plain effect comes to the same pixels at half the fetches. False for
    /// a masked quad whose mask has no pixels yet, which is not drawn.
    /// </summary>
    internal static bool MaskOf(in Quad quad, AtlasSlot? found, bool masksSolid, out AtlasSlot? mask)
    {
        mask = null;
        if (!quad.IsMasked)
            return true;
        if (found is null)
            return false;

        mask = !masksSolid && found.Solid is { } solid && solid.Holds(quad) ? null : found;
        return true;
    }

    /// <summary>Paints the groups of a frame's boxes, each in one pass with the quads of its boxes' bins.</summary>
    public void Add(in PaintedQuads painted, BoxGroups groups, Viewport area)
    {
        for (var i = 0; i < groups.Count; i++)
        {
            batch.Begin(area, groups.Scissor(i));
            Add(painted, groups.Scissor(i), groups.Quads(i));
        }
    }

    /// <summary>
    /// Adds the quads of a list that a box holds, in the order given, cut to the box, each through the same mask as when the
    /// whole list is drawn; every one has art.
    /// </summary>
    public void Add(in PaintedQuads painted, Xna.Rectangle box, ReadOnlySpan<int> which)
    {
        var quads = painted.Quads;
        var masksSolid = !caches.Masks;
        foreach (var i in which)
        {
            ref readonly var quad = ref quads[i];
            var slot = painted.Stamps[i]!;
            blended += AreaOf(Xna.Rectangle.Intersect(painted.Bounds[i], box));
            if (MaskOf(quad, painted.Masks[i], masksSolid, out var mask))
                batch.Add(quad, slot, mask);
        }
        batch.Flush();
    }

    /// <summary>Adds the quads of a layer; each goes through the same mask as when the whole list is drawn.</summary>
    public void Add(in PaintedQuads painted, QuadLayer layer = QuadLayer.Every)
    {
        var quads = painted.Quads;
        var stamps = painted.Stamps;
        var masks = painted.Masks;
        var masksSolid = !caches.Masks;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            if (stamps[i] is not { } slot)
                continue;

            var isShown = layer == QuadLayer.Every || background.Holds(i) == (layer == QuadLayer.Background);
            if (isShown && i < painted.Bounds.Length)
                blended += AreaOf(painted.Bounds[i]);
            if (isShown && MaskOf(quad, masks[i], masksSolid, out var mask))
                batch.Add(quad, slot, mask);
        }
        batch.Flush();
    }
}
