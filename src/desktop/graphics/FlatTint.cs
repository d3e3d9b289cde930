using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// A run of flat see-through quads of one colour that lie side by side without overlapping, as photo mode's shade lies
/// about its viewfinder and the counter: blended once more over every pixel painted under them. Blending a colour S at
/// alpha k over a picture comes to painting every premultiplied quad under it, and the fill, with its colour moved
/// towards S times its own alpha by k, which the stock effects' fog does; so the painter paints what lies under the run
/// so in the run's own boxes, scissored apart from the rest, and leaves the run's quads out.
/// </summary>
sealed class FlatTint
{
    // A quad's edge this close to a pixel's centre might be filled on either side of it, so no run is taken as a tint.
    const float EdgeRoom = 1 / 64f;

    /// <summary>The most quads a run is looked for in: photo mode's shade is six.</summary>
    public const int MostQuads = 8;

    // A box cut along every edge of the tint's boxes that crosses it has at most this many bands, each of at most as many
    // parts, before the parts that match the band above are joined.
    const int MostEdges = 2 * MostQuads + 2;

    /// <summary>The most parts that <see cref="Parts"/> cuts a box into.</summary>
    public const int MostParts = (MostEdges - 1) * (MostEdges - 1);

    readonly Xna.Rectangle[] boxes = new Xna.Rectangle[MostQuads];
    readonly (Xna.Rectangle Part, bool IsTinted)[] parts = new (Xna.Rectangle, bool)[MostParts];

    /// <summary>The first quad of the run, and the one after its last.</summary>
    public int First { get; private set; }

    public int End { get; private set; }

    /// <summary>How many boxes the run covers, none when no run was found.</summary>
    public int Count { get; private set; }

    /// <summary>The pixels that the run covers, as boxes that do not overlap.</summary>
    public ReadOnlySpan<Xna.Rectangle> Boxes => boxes.AsSpan(0, Count);

    /// <summary>The colour moved towards, not premultiplied, and how far, as the quads' alpha is blended.</summary>
    public Xna.Vector3 Colour { get; private set; }

    public float Strength { get; private set; }

    /// <summary>
    /// Looks for the last such run in a list of quads painted into a view of the size given: plain white, unmasked, upright,
    /// of one see-through tint, each filling whole pixels and none overlapping another. Returns whether one was found.
    /// </summary>
    public bool Find(in PaintedQuads painted, int width, int height)
    {
        var quads = painted.Quads;
        for (var end = quads.Length; end > 0; end--)
        {
            if (!IsFlat(quads[end - 1]))
                continue;

            var first = end - 1;
            while (first > 0 && end - first < MostQuads && IsFlat(quads[first - 1]) && quads[first - 1].Tint == quads[end - 1].Tint)
                first--;
            if (HasStamps(painted.Stamps[first..end]) && Covers(quads[first..end], width, height))
            {
                (First, End) = (first, end);
                var tint = quads[first].Tint;
                Strength = Color.ToByte(tint.A) / 255f;
                Colour = new Xna.Vector3(tint.R, tint.G, tint.B);
                return true;
            }
            end = first + 1;
        }
        Count = 0;
        return false;
    }

    /// <summary>Leaves the tint found last behind, as when tints are not looked for.</summary>
    public void Forget() => Count = 0;

    /// <summary>Whether two tints make the same of the same pixels, as neither found does.</summary>
    public bool LooksLike(FlatTint other) =>
        Count == other.Count && (Count == 0 || Colour == other.Colour && Strength == other.Strength && Boxes.SequenceEqual(other.Boxes));

    /// <summary>Becomes what another tint is, to be compared with a later one.</summary>
    public void Take(FlatTint other)
    {
        other.Boxes.CopyTo(boxes);
        (Count, First, End, Colour, Strength) = (other.Count, other.First, other.End, other.Colour, other.Strength);
    }

    static bool IsFlat(in Quad quad) =>
        quad.Stamp.Artwork == Art.White.Artwork && !quad.IsMasked && !quad.Stamp.IsSilhouette && quad.Tint.A is > 0 and < 1;

    static bool HasStamps(ReadOnlySpan<AtlasSlot?> stamps)
    {
        foreach (var stamp in stamps)
        {
            if (stamp == null)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Takes the pixels of a view that a run of quads covers as the tint's boxes, where each quad fills whole pixels and none
    /// overlaps another within the view; false, with no boxes, where one does not.
    /// </summary>
    internal bool Covers(ReadOnlySpan<Quad> run, int width, int height)
    {
        var view = new Xna.Rectangle(0, 0, width, height);
        Count = 0;
        for (var i = 0; i < run.Length; i++)
        {
            if (Pixels(run[i]) is not { } box)
                return Refused();

            box = Xna.Rectangle.Intersect(box, view);
            if (box.Width <= 0 || box.Height <= 0)
                continue;
            foreach (var other in Boxes)
            {
                if (other.Intersects(box))
                    return Refused();
            }
            boxes[Count++] = box;
        }
        return Count > 0;
    }

    bool Refused()
    {
        Count = 0;
        return false;
    }

    // The pixels whose centres an upright quad covers, or null when it is turned or an edge lies too near a centre to tell.
    static Xna.Rectangle? Pixels(in Quad quad)
    {
        var (a, b, c, d) = (quad.A.Position, quad.B.Position, quad.C.Position, quad.D.Position);
        var isUpright = (a.Y == b.Y && b.X == c.X && c.Y == d.Y && d.X == a.X) || (a.X == b.X && b.Y == c.Y && c.X == d.X && d.Y == a.Y);
        if (!isUpright)
            return null;

        var min = Vector2.Min(a, c);
        var max = Vector2.Max(a, c);
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y) || min.X < -1e6f || max.X > 1e6f || min.Y < -1e6f || max.Y > 1e6f)
            return null;
        if (IsNearCentre(min.X) || IsNearCentre(min.Y) || IsNearCentre(max.X) || IsNearCentre(max.Y))
            return null;

        var (left, top) = ((int)MathF.Ceiling(min.X - 0.5f), (int)MathF.Ceiling(min.Y - 0.5f));
        var (right, bottom) = ((int)MathF.Ceiling(max.X - 0.5f), (int)MathF.Ceiling(max.Y - 0.5f));
        return new Xna.Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    static bool IsNearCentre(float edge)
    {
        var off = edge - 0.5f - MathF.Floor(edge - 0.5f);
        return off < EdgeRoom || off > 1 - EdgeRoom;
    }

    /// <summary>Of quads in list order, how many come before the run, and where those after it start; the run's own are left out.</summary>
    public (int Under, int Over) Split(ReadOnlySpan<int> which)
    {
        var under = 0;
        while (under < which.Length && which[under] < First)
            under++;
        var over = under;
        while (over < which.Length && which[over] < End)
            over++;
        return (under, over);
    }

    /// <summary>How many parts of a box the tint covers.</summary>
    public int TintedParts(Xna.Rectangle box)
    {
        var tinted = 0;
        foreach (var (_, isTinted) in Parts(box))
            tinted += isTinted ? 1 : 0;
        return tinted;
    }

    /// <summary>
    /// Cuts a box into parts that lie wholly inside the tint or wholly outside it, each with whether it is tinted: in bands
    /// between the edges of the tint's boxes that cross it, and each band along the boxes' sides, a part that matches the
    /// one above it in the band before joined to it. The parts are good until the next call.
    /// </summary>
    public ReadOnlySpan<(Xna.Rectangle Part, bool IsTinted)> Parts(Xna.Rectangle box)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return default;

        Span<Xna.Rectangle> inside = stackalloc Xna.Rectangle[MostQuads];
        Span<int> edges = stackalloc int[MostEdges];
        var (within, edgeCount) = (0, 0);
        Edge(edges, ref edgeCount, box.Top);
        Edge(edges, ref edgeCount, box.Bottom);
        foreach (var tinted in Boxes)
        {
            var part = Xna.Rectangle.Intersect(tinted, box);
            if (part.Width <= 0 || part.Height <= 0)
                continue;
            inside[within++] = part;
            Edge(edges, ref edgeCount, part.Top);
            Edge(edges, ref edgeCount, part.Bottom);
        }
        if (within == 0)
        {
            parts[0] = (box, false);
            return parts.AsSpan(0, 1);
        }

        // In a band every box that reaches it spans it, as its edges are among the band's; the boxes do not overlap, so
        // taken from the left they leave the gaps between them untinted.
        inside = inside[..within];
        inside.Sort((a, b) => a.Left.CompareTo(b.Left));
        var count = 0;
        for (var band = 0; band + 1 < edgeCount; band++)
        {
            var (top, bottom) = (edges[band], edges[band + 1]);
            var (start, x) = (count, box.Left);
            foreach (var tinted in inside)
            {
                if (tinted.Top > top || tinted.Bottom < bottom)
                    continue;
                if (tinted.Left > x)
                    Add(x, tinted.Left, isTinted: false);
                Add(tinted.Left, tinted.Right, isTinted: true);
                x = tinted.Right;
            }
            if (x < box.Right)
                Add(x, box.Right, isTinted: false);

            void Add(int left, int right, bool isTinted)
            {
                // Beside a part just added of the same kind, in the same band, the two are one.
                if (count > start && parts[count - 1] is var (last, wasTinted) && wasTinted == isTinted && last.Right == left)
                {
                    parts[count - 1] = (new Xna.Rectangle(last.Left, top, right - last.Left, bottom - top), isTinted);
                    return;
                }
                parts[count++] = (new Xna.Rectangle(left, top, right - left, bottom - top), isTinted);
            }

            // A part of the band that spans just what a part ending on the band's top does, of the same kind, lengthens it.
            var kept = start;
            for (var i = start; i < count; i++)
            {
                var (part, isTinted) = parts[i];
                var joined = false;
                for (var j = 0; j < start && !joined; j++)
                {
                    var (over, isOverTinted) = parts[j];
                    joined = over.Left == part.Left && over.Right == part.Right && over.Bottom == top && isOverTinted == isTinted;
                    if (joined)
                        parts[j] = (new Xna.Rectangle(over.Left, over.Top, over.Width, bottom - over.Top), isTinted);
                }
                if (!joined)
                    parts[kept++] = parts[i];
            }
            count = kept;
        }
        return parts.AsSpan(0, count);
    }

    // Adds an edge to those kept in order, once.
    static void Edge(Span<int> edges, ref int count, int edge)
    {
        var at = 0;
        while (at < count && edges[at] < edge)
            at++;
        if (at < count && edges[at] == edge)
            return;
        edges[at..count].CopyTo(edges[(at + 1)..]);
        edges[at] = edge;
        count++;
    }
}
