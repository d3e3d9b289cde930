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

    static Vector2 Pick(ReadOnlySpan<Vector2> lines, int x, int y) => new(lines[x].X, lines[y].Y);
}
