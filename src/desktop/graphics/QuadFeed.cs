using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// Hands a frame's quads to the batch: a layer of them, or those a box holds, cut to it, each through the same mask as when
/// the whole list is drawn; and counts the pixels that their bounds reach, for the bench.
/// </summary>
sealed class QuadFeed(QuadBatch batch, BackgroundQuads background)
{
    long blended;

    /// <summary>The pixels that the quads handed on since <see cref="Clear"/> were blended into.</summary>
    public long Blended => blended;

    public void Clear() => blended = 0;

    static long AreaOf(Xna.Rectangle box) => (long)box.Width * box.Height;

    /// <summary>Paints the groups of a frame's boxes, each in one pass with the quads of its boxes' bins.</summary>
    public void Add(in PaintedQuads painted, BoxGroups groups, Viewport area)
    {
        for (var i = 0; i < groups.Count; i++)
        {
            batch.Begin(area, groups.Scissor(i));
            Add(painted, groups.Scissor(i), groups.Quads(i), groups.IsMasked(i));
        }
    }

    /// <summary>
    /// Adds the quads of a list that a box holds, in the order given, cut to the box, plain wherever a mask changes nothing
    /// or, <paramref name="isMasked"/>, through the masks as the calls are fewest; every one has art.
    /// </summary>
    public void Add(in PaintedQuads painted, Xna.Rectangle box, ReadOnlySpan<int> which, bool isMasked)
    {
        var quads = painted.Quads;
        var through = isMasked ? painted.Masked : painted.Through;
        foreach (var i in which)
        {
            ref readonly var quad = ref quads[i];
            var slot = painted.Stamps[i]!;
            blended += AreaOf(Xna.Rectangle.Intersect(painted.Bounds[i], box));
            if (!quad.IsMasked || painted.Masks[i] is not null)
                batch.Add(quad, slot, through[i]);
        }
        batch.Flush();
    }

    /// <summary>Adds the quads of a layer; each goes through the same mask as when the whole list is drawn.</summary>
    public void Add(in PaintedQuads painted, QuadLayer layer = QuadLayer.Every)
    {
        var quads = painted.Quads;
        var stamps = painted.Stamps;
        var masks = painted.Masks;
        var through = painted.Through;
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var quad = ref quads[i];
            if (stamps[i] is not { } slot)
                continue;

            var isShown = layer == QuadLayer.Every || background.Holds(i) == (layer == QuadLayer.Background);
            if (isShown && i < painted.Bounds.Length)
                blended += AreaOf(painted.Bounds[i]);
            if (isShown && (!quad.IsMasked || masks[i] is not null))
                batch.Add(quad, slot, through[i]);
        }
        batch.Flush();
    }
}
