namespace Tovarin.Engine.Drawing;

/// <summary>A box, and the part of a sprite (as fractions, y up) that is stretched over it.</summary>
readonly record struct Patch(Vector2 Min, Vector2 Max, Vector2 UvMin, Vector2 UvMax)
{
    public const int MostSlices = 9;

    public Patch(Rect box) : this(box.Min, box.Max, Vector2.Zero, Vector2.One) { }

    /// <summary>The texture coordinate, y down, under a point of the box.</summary>
    public Vector2 UvAt(Vector2 point)
    {
        var uv = UvMin + (point - Min) / (Max - Min) * (UvMax - UvMin);
        return new(uv.X, 1 - uv.Y);
    }

    /// <summary>
    /// Cuts a box along a sprite's border. A box too small for it lowers <paramref name="borderScale"/>. The middle is left
    /// out when <paramref name="hasMiddle"/> is false.
    /// </summary>
    public static int Slice(Sprite sprite, Rect box, ref float borderScale, Span<Patch> patches, bool hasMiddle = true)
    {
        var border = sprite.Border;
        if (border.Horizontal * borderScale > box.Width)
            borderScale = box.Width / border.Horizontal;
        if (border.Vertical * borderScale > box.Height)
            borderScale = box.Height / border.Vertical;

        var near = new Vector2(border.Left, border.Bottom);
        var far = new Vector2(border.Right, border.Top);
        ReadOnlySpan<Vector2> cuts = [box.Min, box.Min + near * borderScale, box.Max - far * borderScale, box.Max];
        ReadOnlySpan<Vector2> uvs = [Vector2.Zero, near / sprite.Size, Vector2.One - far / sprite.Size, Vector2.One];

        var count = 0;
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                if (cuts[x + 1].X > cuts[x].X && cuts[y + 1].Y > cuts[y].Y && (hasMiddle || x != 1 || y != 1))
                    patches[count++] = new(Pick(cuts, x, y), Pick(cuts, x + 1, y + 1), Pick(uvs, x, y), Pick(uvs, x + 1, y + 1));
            }
        }
        return count;
    }

    /// <summary>Which edge slice of a sprite a patch that <see cref="Slice"/> cut shows, or null for a corner's or the middle's.</summary>
    static Edge? EdgeOf(in Patch patch)
    {
        var (isMiddleColumn, isMiddleRow) = (patch.UvMin.X > 0 && patch.UvMax.X < 1, patch.UvMin.Y > 0 && patch.UvMax.Y < 1);
        if (isMiddleColumn == isMiddleRow)
            return null;
        if (isMiddleColumn)
            return patch.UvMax.Y == 1 ? Edge.Top : patch.UvMin.Y == 0 ? Edge.Bottom : null;
        return patch.UvMin.X == 0 ? Edge.Left : patch.UvMax.X == 1 ? Edge.Right : null;
    }

    /// <summary>
    /// Cuts a hollow sprite's edge slices, as <see cref="Slice"/> cut them, across their thickness to the part that their
    /// paint and the stamp's filtering can reach, and leaves out one with nothing painted; the rest stay as they are.
    /// Outside that part every pixel of a slice reads only clear texels, so it blends nothing. Returns how many are left.
    /// </summary>
    public static int CutToPaint(Sprite sprite, in Stamp stamp, Span<Patch> patches)
    {
        if (!sprite.IsHollow || sprite.Edges is not { } bands)
            return patches.Length;

        var count = 0;
        foreach (var patch in patches)
        {
            if (EdgeOf(patch) is not { } edge)
                patches[count++] = patch;
            else if (Painted(sprite, patch, edge, bands, stamp) is var (min, max))
                patches[count++] = patch.Within(min, max);
        }
        return count;
    }

    /// <summary>
    /// The part of the patch within a box inside it, with the texture coordinates over that part; a side that stays where it
    /// was keeps its own.
    /// </summary>
    Patch Within(Vector2 min, Vector2 max)
    {
        var (span, uvSpan) = (Max - Min, UvMax - UvMin);
        var (uvMin, uvMax) = (UvMin + (min - Min) / span * uvSpan, UvMin + (max - Min) / span * uvSpan);
        return new(min, max, Kept(min, Min, uvMin, UvMin), Kept(max, Max, uvMax, UvMax));

        static Vector2 Kept(Vector2 side, Vector2 was, Vector2 uv, Vector2 uvWas) =>
            new(side.X == was.X ? uvWas.X : uv.X, side.Y == was.Y ? uvWas.Y : uv.Y);
    }

    static (Vector2 Min, Vector2 Max)? Painted(Sprite sprite, in Patch patch, Edge edge, in EdgeBands bands, in Stamp stamp)
    {
        var isAcross = edge is Edge.Top or Edge.Bottom;
        var band = edge switch
        {
            Edge.Left => bands.Left,
            Edge.Top => bands.Top,
            Edge.Right => bands.Right,
            _ => bands.Bottom,
        };
        if (band.IsEmpty)
            return null;

        var border = edge switch
        {
            Edge.Left => sprite.Border.Left,
            Edge.Top => sprite.Border.Top,
            Edge.Right => sprite.Border.Right,
            _ => sprite.Border.Bottom,
        };
        // Texels of the stamp to each of the sprite's own pixels across the slice: filtering reads a texel past a pixel's
        // centre, and a texel reaches a pixel further than the paint measured at the natural size, so two texels and a
        // pixel of room are kept on either side.
        var texels = isAcross ? stamp.Height / sprite.Size.Y : stamp.Width / sprite.Size.X;
        var room = 2 / MathF.Max(texels, 1e-3f) + 1;
        var (from, to) = (MathF.Max(0, band.From - room), MathF.Min(border, band.To + room));
        if (from <= 0 && to >= border)
            return (patch.Min, patch.Max);

        var (min, max) = (patch.Min, patch.Max);
        var thickness = isAcross ? max.Y - min.Y : max.X - min.X;
        // Counted in from the sprite's own edge, which is the patch's top or right side for those edges.
        var (near, far) = (from / border * thickness, to / border * thickness);
        switch (edge)
        {
            case Edge.Top:
                (min.Y, max.Y) = (to >= border ? min.Y : patch.Max.Y - far, from <= 0 ? max.Y : patch.Max.Y - near);
                break;
            case Edge.Bottom:
                (min.Y, max.Y) = (from <= 0 ? min.Y : patch.Min.Y + near, to >= border ? max.Y : patch.Min.Y + far);
                break;
            case Edge.Right:
                (min.X, max.X) = (to >= border ? min.X : patch.Max.X - far, from <= 0 ? max.X : patch.Max.X - near);
                break;
            default:
                (min.X, max.X) = (from <= 0 ? min.X : patch.Min.X + near, to >= border ? max.X : patch.Min.X + far);
                break;
        }
        return (min, max);
    }

    static Vector2 Pick(ReadOnlySpan<Vector2> lines, int x, int y) => new(lines[x].X, lines[y].Y);
}

/// <summary>An edge slice of a nine-sliced sprite.</summary>
enum Edge
{
    Left,
    Top,
    Right,
    Bottom,
}
