using Microsoft.Xna.Framework.Graphics;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// Hands a frame's quads to the batch: a layer of them, or those a box holds, cut to it, each through the same mask as when
/// the whole list is drawn; and counts the pixels that their bounds reach, for the bench.
/// </summary>
sealed class QuadFeed(QuadBatch batch, BackgroundQuads background, StampAtlas atlas)
{
    long blended;

    /// <summary>
    /// The frame's flat tint, painted as a tint of what lies under it wherever the quads are painted in an area of the
    /// view (see <see cref="FlatTint"/>); null for none, and always for lists painted into textures.
    /// </summary>
    public FlatTint? Tint { get; set; }

    /// <summary>The pixels that the quads handed on since <see cref="Clear"/> were blended into.</summary>
    public long Blended => blended;

    public void Clear() => blended = 0;

    static long AreaOf(Xna.Rectangle box) => (long)box.Width * box.Height;

    /// <summary>Paints the groups of a frame's boxes, each in one pass with the quads of its boxes' bins.</summary>
    public void Add(in PaintedQuads painted, BoxGroups groups, Viewport area)
    {
        for (var i = 0; i < groups.Count; i++)
            Add(painted, groups.Scissor(i), groups.Quads(i), groups.IsMasked(i), area);
    }

    /// <summary>
    /// Adds the quads that a box holds, cut to it; with a tint, the quads under it in each part of the box, tinted where
    /// the tint lies, and then those over it in the whole box.
    /// </summary>
    void Add(in PaintedQuads painted, Xna.Rectangle box, ReadOnlySpan<int> which, bool isMasked, Viewport area)
    {
        if (Tint is not { } tint)
        {
            batch.Begin(area, box);
            Add(painted, box, which, isMasked);
            return;
        }

        batch.Flush();
        var (underEnd, overStart) = tint.Split(which);
        var under = which[..underEnd];
        var over = which[overStart..];
        if (under.Length > 0)
        {
            foreach (var (part, isTinted) in tint.Parts(box))
            {
                batch.Begin(area, part);
                batch.Tint = isTinted ? tint : null;
                Add(painted, part, under, isMasked, onlyReaching: true);
            }
            batch.Tint = null;
        }
        batch.Begin(area, box);
        Add(painted, box, over, isMasked);
    }

    /// <summary>Fills the tinted parts of a box, filled already with the background colour, with that colour tinted.</summary>
    public void TintFill(Xna.Rectangle box, Color fill, Viewport area)
    {
        if (Tint is not { } tint)
            return;

        batch.Flush();
        foreach (var (part, isTinted) in tint.Parts(box))
        {
            if (!isTinted)
                continue;

            batch.Begin(area, part);
            batch.Tint = tint;
            batch.Fill(part, atlas.White, QuadBatch.Premultiplied(fill));
        }
        batch.Tint = null;
    }

    /// <summary>
    /// Adds the quads of a list that a box holds, in the order given, cut to the box, plain wherever a mask changes nothing
    /// or, <paramref name="isMasked"/>, through the masks as the calls are fewest; every one has art.
    /// </summary>
    public void Add(in PaintedQuads painted, Xna.Rectangle box, ReadOnlySpan<int> which, bool isMasked, bool onlyReaching = false)
    {
        var quads = painted.Quads;
        var through = isMasked ? painted.Masked : painted.Through;
        foreach (var i in which)
        {
            if (onlyReaching && !box.Intersects(painted.Bounds[i]))
                continue;

            ref readonly var quad = ref quads[i];
            var slot = painted.Stamps[i]!;
            blended += AreaOf(Xna.Rectangle.Intersect(painted.Bounds[i], box));
            if (!quad.IsMasked || painted.Masks[i] is not null)
                batch.Add(quad, slot, through[i]);
        }
        batch.Flush();
    }

    /// <summary>
    /// Adds the quads of a layer over the whole of an area, with the frame's tint where one is; each goes through the same
    /// mask as when the whole list is drawn.
    /// </summary>
    public void Add(in PaintedQuads painted, Viewport area, QuadLayer layer = QuadLayer.Every)
    {
        if (Tint is not { } tint)
        {
            Add(painted, layer);
            return;
        }

        batch.Flush();
        var whole = new Xna.Rectangle(0, 0, area.Width, area.Height);
        foreach (var (part, isTinted) in tint.Parts(whole))
        {
            batch.Begin(area, part);
            batch.Tint = isTinted ? tint : null;
            Add(painted, layer, 0, tint.First, part);
        }
        batch.Tint = null;
        batch.Begin(area, whole);
        Add(painted, layer, tint.End, painted.Length, whole);
    }

    /// <summary>Adds the quads of a layer; each goes through the same mask as when the whole list is drawn.</summary>
    public void Add(in PaintedQuads painted, QuadLayer layer = QuadLayer.Every) => Add(painted, layer, 0, painted.Length, null);

    void Add(in PaintedQuads painted, QuadLayer layer, int first, int end, Xna.Rectangle? box)
    {
        var quads = painted.Quads;
        var stamps = painted.Stamps;
        var masks = painted.Masks;
        var through = painted.Through;
        for (var i = first; i < end; i++)
        {
            ref readonly var quad = ref quads[i];
            if (stamps[i] is not { } slot)
                continue;

            // Painted in a part of the view, a quad that reaches none of it is passed over.
            if (box is { } reached && i < painted.Bounds.Length && !reached.Intersects(painted.Bounds[i]))
                continue;

            var isShown = layer == QuadLayer.Every || background.Holds(i) == (layer == QuadLayer.Background);
            if (isShown && i < painted.Bounds.Length)
                blended += AreaOf(box is { } part ? Xna.Rectangle.Intersect(painted.Bounds[i], part) : painted.Bounds[i]);
            if (isShown && (!quad.IsMasked || masks[i] is not null))
                batch.Add(quad, slot, through[i]);
        }
        batch.Flush();
    }
}
