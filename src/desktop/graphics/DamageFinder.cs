using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// Works out which pixels differ between two frames from their quads. The two lists are matched in order, so a pair of
/// quads that swap places in the list, and so which is drawn over the other, is caught even if neither moved: outside the
/// bounds of the quads left unmatched on either side, every pixel is made by the same quads in the same order as before.
/// </summary>
static class DamageFinder
{
    // How far along either list a quad's match is looked for, past quads that came or went: a customer who walks in, or a
    // cat that is picked up, moves the rest of the list along by a few dozen.
    const int MostShift = 48;

    // A pixel more all round than the box needs, kept only as a safety margin. The rasteriser fills a pixel when its
    // centre lies inside the quad, and texture filtering colours only the pixels so filled, so the floor and ceiling
    // of the corners already hold every pixel a quad can reach; with no margin at all no test fails. The pixel guards
    // against the GPU placing a corner a rounding step away from where it is reckoned here, at the cost of a ring of
    // pixels one wide.
    const int Margin = 1;

    /// <summary>The pixels of a viewport of this size that a quad can reach, or an empty box.</summary>
    public static Xna.Rectangle Bounds(in Quad quad, int width, int height)
    {
        var min = Vector2.Min(Vector2.Min(quad.A.Position, quad.B.Position), Vector2.Min(quad.C.Position, quad.D.Position));
        var max = Vector2.Max(Vector2.Max(quad.A.Position, quad.B.Position), Vector2.Max(quad.C.Position, quad.D.Position));

        // A corner that is not a number reaches nowhere that can be told; the whole view is taken instead.
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y))
            return new Xna.Rectangle(0, 0, width, height);

        var left = (int)Math.Clamp(MathF.Floor(min.X) - Margin, 0, width);
        var top = (int)Math.Clamp(MathF.Floor(min.Y) - Margin, 0, height);
        var right = (int)Math.Clamp(MathF.Ceiling(max.X) + Margin, 0, width);
        var bottom = (int)Math.Clamp(MathF.Ceiling(max.Y) + Margin, 0, height);
        return right > left && bottom > top ? new Xna.Rectangle(left, top, right - left, bottom - top) : default;
    }

    /// <summary>
    /// Adds to <paramref name="damage"/> the bounds of every quad of either frame that the other has not got in the same
    /// order. An editable texture can change under the same slot, so a quad that shows one is never matched.
    /// </summary>
    public static void Find(in PaintedQuads now, in PaintedQuads last, bool hasTextures, Damage damage) =>
        Find(now, last, hasTextures, damage, new Place[now.Length]);

    /// <summary>
    /// The same, and tells in <paramref name="places"/>, for each of this frame's quads, the last frame's quad whose place
    /// it took, and whether it is the same thing there changed or another.
    /// </summary>
    public static void Find(in PaintedQuads now, in PaintedQuads last, bool hasTextures, Damage damage, Span<Place> places) =>
        Find(now, last, hasTextures, damage, places, covered: null);

    /// <summary>The same, with each quad's damage cut about the covers drawn after it in its frame, where <paramref name="covered"/> is given.</summary>
    public static void Find(in PaintedQuads now, in PaintedQuads last, bool hasTextures, Damage damage, Span<Place> places, CoveredDamage? covered)
    {
        var (i, j) = (0, 0);
        while (i < now.Length && j < last.Length)
        {
            if (IsSame(now, i, last, j, hasTextures))
            {
                places[i] = new Place(j, IsSame: true);
                (i, j) = (i + 1, j + 1);
                continue;
            }

            // A quad that shows what the last one in its place showed has changed there, as an idling cat's next pose has:
            // nearly every unmatched quad is one, and looking for it along both lists would cost a hundred comparisons.
            var isSameArt = IsSameArt(now, i, last, j);
            var (gone, came) = isSameArt ? (0, 0) : Shift(now, i, last, j, hasTextures);
            if (gone == 0 && came == 0)
            {
                // Or neither is found near, so this one is taken for the last one changed: where it stands, as a digit that
                // turns, or else something that came as the other went, when it shows other art elsewhere.
                places[i] = new Place(j, IsSame: false, IsOther: !isSameArt && !IsAlike(now.Bounds[i], last.Bounds[j]));
                Gone(j, last, damage, covered);
                Came(i, now, damage, covered);
                (i, j) = (i + 1, j + 1);
                continue;
            }
            for (var k = 0; k < gone; k++)
                Gone(j + k, last, damage, covered);
            for (var k = 0; k < came; k++)
            {
                places[i + k] = Place.New;
                Came(i + k, now, damage, covered);
            }
            (i, j) = (i + came, j + gone);
        }
        for (; i < now.Length; i++)
        {
            places[i] = Place.New;
            Came(i, now, damage, covered);
        }
        for (; j < last.Length; j++)
            Gone(j, last, damage, covered);
    }

    static void Came(int i, in PaintedQuads now, Damage damage, CoveredDamage? covered)
    {
        if (covered == null)
            damage.Add(now.Bounds[i]);
        else
            covered.Add(damage, now.Bounds[i], i, isNow: true);
    }

    static void Gone(int j, in PaintedQuads last, Damage damage, CoveredDamage? covered)
    {
        if (covered == null)
            damage.Add(last.Bounds[j]);
        else
            covered.Add(damage, last.Bounds[j], j, isNow: false);
    }

    /// <summary>Whether two quads are drawn alike, their stamps compared by identity as the atlas compares them.</summary>
    public static bool IsSame(in Quad quad, in Quad last) =>
        quad.A == last.A && quad.B == last.B && quad.C == last.C && quad.D == last.D && quad.Tint == last.Tint
        && LastPlaces<AtlasSlot>.IsSame(quad.Stamp, last.Stamp) && LastPlaces<AtlasSlot>.IsSame(quad.Mask, last.Mask);

    static bool IsSame(in PaintedQuads now, int i, in PaintedQuads last, int j, bool hasTextures)
    {
        ref readonly var quad = ref now.Quads[i];
        return !(hasTextures && ShowsTexture(quad)) && now.Stamps[i] == last.Stamps[j] && now.Masks[i] == last.Masks[j]
            && IsSame(quad, last.Quads[j]);
    }

    static bool IsSameArt(in PaintedQuads now, int i, in PaintedQuads last, int j) =>
        now.Stamps[i] is { } slot && slot == last.Stamps[j] && now.Masks[i] == last.Masks[j];

    /// <summary>Whether two quads' bounds overlap by at least half of the larger's: one stands about where the other stood.</summary>
    static bool IsAlike(Xna.Rectangle bounds, Xna.Rectangle last)
    {
        var over = Xna.Rectangle.Intersect(bounds, last);
        var larger = Math.Max((long)bounds.Width * bounds.Height, (long)last.Width * last.Height);
        return 2L * Math.Max(0, over.Width) * Math.Max(0, over.Height) >= larger;
    }

    static bool ShowsTexture(in Quad quad) =>
        quad.Stamp.Artwork is Tovarin.Engine.Drawing.Texture || quad.Mask.Artwork is Tovarin.Engine.Drawing.Texture;

    /// <summary>
    /// The nearest way to bring the two lists back in step: how many of the last frame's quads went before this one, or how
    /// many of this frame's came; both none when neither is found near.
    /// </summary>
    static (int Gone, int Came) Shift(in PaintedQuads now, int i, in PaintedQuads last, int j, bool hasTextures)
    {
        for (var shift = 1; shift <= MostShift; shift++)
        {
            if (j + shift < last.Length && IsSame(now, i, last, j + shift, hasTextures))
                return (shift, 0);
            if (i + shift < now.Length && IsSame(now, i + shift, last, j, hasTextures))
                return (0, shift);
        }
        return (0, 0);
    }
}
