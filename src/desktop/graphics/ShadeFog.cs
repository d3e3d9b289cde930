using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// A shade laid over a frame, found as the last run of flat see-through quads of the atlas's white in one tint, upright, not
/// overlapping and with no edge near a pixel's centre: painted as a fog of every quad before it, in place of being blended
/// over them.
/// </summary>
sealed class ShadeFog
{
    readonly List<(Vector2 Min, Vector2 Max)> boxes = [];

    public int Start { get; private set; }
    public int End { get; private set; }
    public bool IsFound => End > Start;
    public Xna.Color Color { get; private set; }
    public float Alpha { get; private set; }
    public IReadOnlyList<(Vector2 Min, Vector2 Max)> Boxes => boxes;

    // The shade found in the frame before, fogged or not, and whether it was fogged.
    readonly List<(Vector2 Min, Vector2 Max)> lastBoxes = [];
    (float Alpha, Xna.Color Color) last;
    bool wasFogged;

    /// <summary>
    /// Finds the frame's shade, kept to be painted as a fog only once it is where it was the frame before: one that moves or
    /// fades is blended, as a fog of it would have the background's picture painted again whole every frame. True when the
    /// fog starts or stops with this frame, which is then to be painted whole, so that no pixel keeps the shade as it was
    /// painted the other way, and the background's picture too.
    /// </summary>
    public bool Follow<T>(ReadOnlySpan<Quad> quads, ReadOnlySpan<T?> stamps, T white, Vector2 view, bool isOn) where T : class
    {
        Find(quads, stamps, white, view, isOn);
        var isHeld = (Alpha, Color) == last && boxes.SequenceEqual(lastBoxes);
        last = (Alpha, Color);
        lastBoxes.Clear();
        lastBoxes.AddRange(boxes);
        if (!isHeld)
            (Start, End) = (0, 0);
        var isTurned = IsFound != wasFogged;
        wasFogged = IsFound;
        return isTurned;
    }

    /// <summary>
    /// Finds the last run of flat quads that shades the view about a window into it: more than half of the view, not all of
    /// it. A dim laid over the whole view, as under a page, is left to be blended, where fogging it would bring every box's
    /// fill from the driver into the calls.
    /// </summary>
    public void Find<T>(ReadOnlySpan<Quad> quads, ReadOnlySpan<T?> stamps, T white, Vector2 view, bool isOn = true) where T : class
    {
        (Start, End, Alpha) = (0, 0, 0);
        boxes.Clear();
        var end = isOn ? quads.Length : 0;
        while (end > 0)
        {
            while (end > 0 && !IsFlat(quads[end - 1], stamps[end - 1], white))
                end--;
            var start = end;
            while (start > 0 && IsFlat(quads[start - 1], stamps[start - 1], white) && quads[start - 1].Tint == quads[end - 1].Tint)
                start--;
            if (start < end && Takes(quads[start..end], view))
            {
                var tint = quads[start].Tint;
                (Start, End, Alpha, Color) = (start, end, tint.A, new Xna.Color(tint.R, tint.G, tint.B));
                return;
            }
            boxes.Clear();
            end = start;
        }
    }

    // The run's boxes, when no edge lies so near a row or column of pixel centres that rounding could put them either side,
    // no pixel's centre lies in two, where the shade is blended twice, and they shade the view about a window.
    bool Takes(ReadOnlySpan<Quad> run, Vector2 view)
    {
        var shaded = 0f;
        foreach (ref readonly var q in run)
        {
            var (min, max) = (Vector2.Min(q.A.Position, q.C.Position), Vector2.Max(q.A.Position, q.C.Position));
            if (IsNearCentre(min.X) || IsNearCentre(min.Y) || IsNearCentre(max.X) || IsNearCentre(max.Y))
                return false;
            foreach (var (otherMin, otherMax) in boxes)
            {
                if (HasCentre(Math.Max(min.X, otherMin.X), Math.Min(max.X, otherMax.X)) && HasCentre(Math.Max(min.Y, otherMin.Y), Math.Min(max.Y, otherMax.Y)))
                    return false;
            }
            boxes.Add((min, max));
            var (seenMin, seenMax) = (Vector2.Clamp(min, Vector2.Zero, view), Vector2.Clamp(max, Vector2.Zero, view));
            shaded += (seenMax.X - seenMin.X) * (seenMax.Y - seenMin.Y);
        }
        var area = view.X * view.Y;
        return shaded > area / 2 && shaded < area - 1;
    }

    // Whether a pixel's centre lies between the two: boxes cut apart by the stage may overlap by a rounding step, where none lies.
    static bool HasCentre(float from, float to) => MathF.Floor(from + 0.5f) + 0.5f < to;

    static bool IsNearCentre(float edge) => MathF.Abs(edge - 0.5f - MathF.Round(edge - 0.5f)) < 1f / 64;

    static bool IsFlat<T>(in Quad q, T? stamp, T white) where T : class =>
        stamp == white && !q.IsMasked && q.Tint.A is > 0 and < 1
        && q.A.Position.Y == q.B.Position.Y && q.B.Position.X == q.C.Position.X && q.C.Position.Y == q.D.Position.Y && q.D.Position.X == q.A.Position.X
        && q.A.Position.X != q.C.Position.X && q.A.Position.Y != q.C.Position.Y;

    public enum Place { Outside, Inside, Across }

    /// <summary>Whether a quad lies wholly outside the shade, wholly inside one of its boxes, or across an edge.</summary>
    public Place Lies(in Quad q)
    {
        var min = Vector2.Min(Vector2.Min(q.A.Position, q.B.Position), Vector2.Min(q.C.Position, q.D.Position));
        var max = Vector2.Max(Vector2.Max(q.A.Position, q.B.Position), Vector2.Max(q.C.Position, q.D.Position));
        var touches = false;
        foreach (var b in boxes)
        {
            if (min.X >= b.Min.X && max.X <= b.Max.X && min.Y >= b.Min.Y && max.Y <= b.Max.Y)
                return Place.Inside;
            touches |= min.X < b.Max.X && max.X > b.Min.X && min.Y < b.Max.Y && max.Y > b.Min.Y;
        }
        return touches ? Place.Across : Place.Outside;
    }
}
