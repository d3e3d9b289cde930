namespace Pawlour.Desktop;

/// <summary>
/// Cuts a quad about the edges of a shade's boxes into pieces that each lie wholly inside the shade or wholly outside it.
/// Each of the quad's two triangles is cut on its own, so every piece shows its stamp exactly as the whole quad would,
/// whatever its shape; the pieces go on as quads, a triangle among them with its last corner given twice.
/// </summary>
static class FogPieces
{
    // A triangle cut to a box has at most seven corners.
    const int MostCorners = 8;

    /// <summary>Hands each piece of a quad to <paramref name="piece"/> with whether it lies inside the shade.</summary>
    public static void Cut<T>(in Quad quad, IReadOnlyList<(Vector2 Min, Vector2 Max)> boxes, ref T piece) where T : struct, IPieces
    {
        var min = Vector2.Min(Vector2.Min(quad.A.Position, quad.B.Position), Vector2.Min(quad.C.Position, quad.D.Position));
        var max = Vector2.Max(Vector2.Max(quad.A.Position, quad.B.Position), Vector2.Max(quad.C.Position, quad.D.Position));
        Span<float> xs = stackalloc float[2 * boxes.Count + 2];
        Span<float> ys = stackalloc float[2 * boxes.Count + 2];
        var (columns, rows) = (Lines(xs, min.X, max.X, boxes, vertical: true), Lines(ys, min.Y, max.Y, boxes, vertical: false));
        Span<Corner> first = stackalloc Corner[MostCorners];
        Span<Corner> second = stackalloc Corner[MostCorners];
        for (var row = 0; row + 1 < rows; row++)
        {
            for (var column = 0; column + 1 < columns; column++)
            {
                var (from, to) = (new Vector2(xs[column], ys[row]), new Vector2(xs[column + 1], ys[row + 1]));
                var isShaded = IsShaded((from + to) / 2, boxes);
                Emit(quad.A, quad.B, quad.C, from, to, isShaded, first, second, ref piece);
                Emit(quad.A, quad.C, quad.D, from, to, isShaded, first, second, ref piece);
            }
        }
    }

    public static bool IsShaded(Vector2 point, IReadOnlyList<(Vector2 Min, Vector2 Max)> boxes)
    {
        for (var i = 0; i < boxes.Count; i++)
        {
            var (min, max) = boxes[i];
            if (point.X >= min.X && point.X < max.X && point.Y >= min.Y && point.Y < max.Y)
                return true;
        }
        return false;
    }

    // The lines that cut a span: its ends and every edge of a box strictly between them, in order.
    static int Lines(Span<float> lines, float from, float to, IReadOnlyList<(Vector2 Min, Vector2 Max)> boxes, bool vertical)
    {
        var count = 0;
        lines[count++] = from;
        for (var i = 0; i < boxes.Count; i++)
        {
            var (min, max) = boxes[i];
            foreach (var edge in (ReadOnlySpan<float>)[vertical ? min.X : min.Y, vertical ? max.X : max.Y])
                if (edge > from && edge < to && lines[..count].IndexOf(edge) < 0)
                    lines[count++] = edge;
        }
        lines[count++] = to;
        lines[..count].Sort();
        return count;
    }

    static void Emit<T>(in Corner a, in Corner b, in Corner c, Vector2 from, Vector2 to, bool isShaded, Span<Corner> polygon, Span<Corner> spare, ref T piece)
        where T : struct, IPieces
    {
        polygon[0] = a;
        polygon[1] = b;
        polygon[2] = c;
        var count = 3;
        count = Clip(polygon, count, spare, axis: 0, from.X, keepAbove: true);
        count = Clip(spare, count, polygon, axis: 0, to.X, keepAbove: false);
        count = Clip(polygon, count, spare, axis: 1, from.Y, keepAbove: true);
        count = Clip(spare, count, polygon, axis: 1, to.Y, keepAbove: false);
        // Fanned from the first corner, two triangles a quad.
        for (var k = 1; k + 1 < count; k += 2)
            piece.Add(polygon[0], polygon[k], polygon[k + 1], polygon[Math.Min(k + 2, count - 1)], isShaded);
    }

    // One side of a line across the polygon, the corners on the line set on it exactly.
    static int Clip(ReadOnlySpan<Corner> polygon, int count, Span<Corner> kept, int axis, float line, bool keepAbove)
    {
        var n = 0;
        for (var i = 0; i < count; i++)
        {
            var (p, q) = (polygon[i], polygon[(i + 1) % count]);
            var (pAt, qAt) = (axis == 0 ? p.Position.X : p.Position.Y, axis == 0 ? q.Position.X : q.Position.Y);
            var (pIn, qIn) = keepAbove ? (pAt >= line, qAt >= line) : (pAt <= line, qAt <= line);
            if (pIn)
                kept[n++] = p;
            if (pIn != qIn)
            {
                var t = (line - pAt) / (qAt - pAt);
                var position = Vector2.Lerp(p.Position, q.Position, t);
                if (axis == 0)
                    position.X = line;
                else
                    position.Y = line;
                kept[n++] = new Corner(position, Vector2.Lerp(p.Uv, q.Uv, t), Vector2.Lerp(p.MaskUv, q.MaskUv, t));
            }
        }
        return n;
    }

    /// <summary>Takes the pieces of a quad.</summary>
    public interface IPieces
    {
        void Add(in Corner a, in Corner b, in Corner c, in Corner d, bool isShaded);
    }
}
