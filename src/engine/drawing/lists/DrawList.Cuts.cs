namespace Tovarin.Engine.Drawing;

// Cutting plain paint about what covers it, so that it lies under none of what the cover draws.
public sealed partial class DrawList
{
    // The quads that a cut takes apart, while their bands are added in their place.
    Quad[] uncut = [];

    /// <summary>
    /// Takes out of the upright quads from <paramref name="start"/> on what lies inside a box of pixels, each left as the
    /// bands about the box; a quad that leans is left whole. For plain paint alone, whose pixels do not depend on where in its
    /// art they are read: outside the box every pixel is made by the same paint as before, and by one band only.
    /// </summary>
    internal void CutAway(int start, Rect box)
    {
        var (end, cut) = (count, false);
        for (var i = start; i < end && !cut; i++)
            cut = IsUpright(quads[i]) && Bounds(quads[i]).Overlaps(box);
        if (!cut)
            return;

        if (uncut.Length < end - start)
            uncut = new Quad[Math.Max(16, 2 * (end - start))];
        Array.Copy(quads, start, uncut, 0, end - start);
        Truncate(start, HasTextures);
        foreach (ref readonly var quad in uncut.AsSpan(0, end - start))
        {
            var bounds = Bounds(quad);
            if (!IsUpright(quad) || !bounds.Overlaps(box))
            {
                Next() = quad;
                continue;
            }

            var (min, max) = (Vector2.Max(bounds.Min, box.Min), Vector2.Min(bounds.Max, box.Max));
            AddBand(quad, bounds.Min, new Vector2(bounds.Max.X, box.Min.Y));
            AddBand(quad, new Vector2(bounds.Min.X, box.Max.Y), bounds.Max);
            AddBand(quad, new Vector2(bounds.Min.X, min.Y), new Vector2(box.Min.X, max.Y));
            AddBand(quad, new Vector2(box.Max.X, min.Y), new Vector2(bounds.Max.X, max.Y));
        }
    }

    static bool IsUpright(in Quad quad) => quad.A.Position.Y == quad.B.Position.Y && quad.C.Position.Y == quad.D.Position.Y
        && quad.A.Position.X == quad.D.Position.X && quad.B.Position.X == quad.C.Position.X && quad.Mask.Artwork is null;

    static Rect Bounds(in Quad quad) => Rect.FromMinMax(
        Vector2.Min(Vector2.Min(quad.A.Position, quad.B.Position), Vector2.Min(quad.C.Position, quad.D.Position)),
        Vector2.Max(Vector2.Max(quad.A.Position, quad.B.Position), Vector2.Max(quad.C.Position, quad.D.Position)));

    // The part of an upright quad between two corners, its art read where the whole quad read it.
    void AddBand(in Quad quad, Vector2 min, Vector2 max)
    {
        if (max.X <= min.X || max.Y <= min.Y)
            return;

        Next() = quad with { A = At(quad, min), B = At(quad, new(max.X, min.Y)), C = At(quad, max), D = At(quad, new(min.X, max.Y)) };
    }

    static Corner At(in Quad quad, Vector2 point)
    {
        var (a, b, d) = (quad.A, quad.B, quad.D);
        var across = b.Position.X == a.Position.X ? 0 : (point.X - a.Position.X) / (b.Position.X - a.Position.X);
        var down = d.Position.Y == a.Position.Y ? 0 : (point.Y - a.Position.Y) / (d.Position.Y - a.Position.Y);
        return new Corner(point, a.Uv + (b.Uv - a.Uv) * across + (d.Uv - a.Uv) * down);
    }
}
