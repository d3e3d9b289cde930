using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// A run of flat see-through quads of one colour that together cover a box of the view, or all of it but a box, as photo
/// mode's shade lies about its viewfinder: blended once more over every pixel painted under them. Blending a colour S at
/// alpha k over a picture comes to painting every premultiplied quad under it, and the fill, with its colour moved towards
/// S times its own alpha by k, which the stock effects' fog does; so the painter paints what lies under the run so in the
/// run's part of each box, scissored apart from the rest, and leaves the run's quads out.
/// </summary>
sealed class FlatTint
{
    // A quad's edge this close to a pixel's centre might be filled on either side of it, so no run is taken as a tint.
    const float EdgeRoom = 1 / 64f;

    // The most quads a run is looked for in: a shade about a box is four.
    const int MostQuads = 8;

    readonly Xna.Rectangle[] covered = new Xna.Rectangle[MostQuads];

    /// <summary>The first quad of the run, and the one after its last.</summary>
    public int First { get; private set; }

    public int End { get; private set; }

    /// <summary>The box that the run covers, or that it leaves bare when <see cref="IsAbout"/>.</summary>
    public Xna.Rectangle Box { get; private set; }

    /// <summary>The run covers all of the view but <see cref="Box"/>.</summary>
    public bool IsAbout { get; private set; }

    /// <summary>The colour moved towards, not premultiplied, and how far, as the quads' alpha is blended.</summary>
    public Xna.Vector3 Colour { get; private set; }

    public float Strength { get; private set; }

    /// <summary>What the tint makes of the pixels: two frames whose tints look alike tint alike.</summary>
    public Look Key => new(Box, IsAbout, Colour, Strength);

    public readonly record struct Look(Xna.Rectangle Box, bool IsAbout, Xna.Vector3 Colour, float Strength);

    /// <summary>
    /// Looks for the last such run in a list of quads painted into a view of the size given: plain white, unmasked, upright,
    /// of one see-through tint, filling whole pixels between them without overlapping, and covering a box or all but one.
    /// Returns whether one was found.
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
            if (Fits(quads[first..end], width, height, painted.Stamps[first..end]))
            {
                (First, End) = (first, end);
                var tint = quads[first].Tint;
                Strength = Color.ToByte(tint.A) / 255f;
                Colour = new Xna.Vector3(tint.R, tint.G, tint.B);
                return true;
            }
            end = first + 1;
        }
        return false;
    }

    static bool IsFlat(in Quad quad) =>
        quad.Stamp.Artwork == Art.White.Artwork && !quad.IsMasked && !quad.Stamp.IsSilhouette && quad.Tint.A is > 0 and < 1;

    bool Fits(ReadOnlySpan<Quad> run, int width, int height, ReadOnlySpan<AtlasSlot?> stamps)
    {
        var view = new Xna.Rectangle(0, 0, width, height);
        long area = 0;
        var count = 0;
        for (var i = 0; i < run.Length; i++)
        {
            if (stamps[i] == null || Pixels(run[i]) is not { } box)
                return false;

            box = Xna.Rectangle.Intersect(box, view);
            if (box.IsEmpty)
                continue;
            for (var j = 0; j < count; j++)
            {
                if (covered[j].Intersects(box))
                    return false;
            }
            covered[count++] = box;
            area += (long)box.Width * box.Height;
        }
        if (count == 0)
            return false;

        // One box covered, or the view but the box between them, which is what the quads do not cover of its bounds.
        if (count == 1)
        {
            (Box, IsAbout) = (covered[0], false);
            return true;
        }

        var (left, top, right, bottom) = (0, 0, width, height);
        for (var j = 0; j < count; j++)
        {
            var box = covered[j];
            if (box.Left == 0 && box.Right == width && box.Top == 0)
                top = Math.Max(top, box.Bottom);
            else if (box.Left == 0 && box.Right == width && box.Bottom == height)
                bottom = Math.Min(bottom, box.Top);
        }
        for (var j = 0; j < count; j++)
        {
            var box = covered[j];
            if (box.Left == 0 && box.Right < width && box.Top <= top && box.Bottom >= bottom)
                left = Math.Max(left, box.Right);
            else if (box.Right == width && box.Left > 0 && box.Top <= top && box.Bottom >= bottom)
                right = Math.Min(right, box.Left);
        }
        if (right <= left || bottom <= top)
            return false;

        Box = new Xna.Rectangle(left, top, right - left, bottom - top);
        IsAbout = true;
        for (var j = 0; j < count; j++)
        {
            if (covered[j].Intersects(Box))
                return false;
        }
        return area == (long)width * height - (long)Box.Width * Box.Height;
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

    /// <summary>The most parts that <see cref="Parts"/> cuts a box into.</summary>
    public const int MostParts = 5;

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
        Span<(Xna.Rectangle Part, bool IsTinted)> parts = stackalloc (Xna.Rectangle, bool)[MostParts];
        var (count, tinted) = (Parts(box, parts), 0);
        foreach (var (_, isTinted) in parts[..count])
            tinted += isTinted ? 1 : 0;
        return tinted;
    }

    /// <summary>
    /// Cuts a box into its parts outside the tint and inside it: at most five, each with whether it is tinted.
    /// </summary>
    public int Parts(Xna.Rectangle box, Span<(Xna.Rectangle Part, bool IsTinted)> parts)
    {
        var inner = Xna.Rectangle.Intersect(box, Box);
        var count = 0;
        if (!inner.IsEmpty)
            parts[count++] = (inner, !IsAbout);
        if (inner == box)
            return count;
        if (inner.IsEmpty)
        {
            parts[count++] = (box, IsAbout);
            return count;
        }

        // The bands of the box about the inner part: above and below it the box's width, beside it the inner part's height.
        Band(Xna.Rectangle.Intersect(box, new Xna.Rectangle(box.Left, box.Top, box.Width, inner.Top - box.Top)), parts, ref count);
        Band(Xna.Rectangle.Intersect(box, new Xna.Rectangle(box.Left, inner.Bottom, box.Width, box.Bottom - inner.Bottom)), parts, ref count);
        Band(Xna.Rectangle.Intersect(box, new Xna.Rectangle(box.Left, inner.Top, inner.Left - box.Left, inner.Height)), parts, ref count);
        Band(Xna.Rectangle.Intersect(box, new Xna.Rectangle(inner.Right, inner.Top, box.Right - inner.Right, inner.Height)), parts, ref count);
        return count;
    }

    void Band(Xna.Rectangle band, Span<(Xna.Rectangle Part, bool IsTinted)> parts, ref int count)
    {
        if (band.Width > 0 && band.Height > 0)
            parts[count++] = (band, IsAbout);
    }
}
