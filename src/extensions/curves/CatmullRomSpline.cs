namespace Tovarin.Extensions;

/// <summary>Smooth curves that pass through their control points.</summary>
public static class CatmullRomSpline
{
    /// <summary>The point on the stretch from <paramref name="p1"/> (at 0) to <paramref name="p2"/> (at 1).</summary>
    public static Vector3 CalculateCatmullRomPoint(float t, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3) =>
        0.5f * (2 * p1 + t * (p2 - p0 + t * (2 * p0 - 5 * p1 + 4 * p2 - p3 + t * (3 * p1 - p0 - 3 * p2 + p3))));

    public static Vector2 CalculateCatmullRomPoint(float lerp, Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        CalculateCatmullRomPoint(lerp, new Vector3(p0, 0), new(p1, 0), new(p2, 0), new(p3, 0)).AsVector2();

    /// <summary>The point between node <paramref name="p"/> and the next, wherever the nodes stand now.</summary>
    public static Vector3 CalculateCatmullRomPoint(float t, int p, IReadOnlyList<Node> controlPointsList, bool loop) =>
        new(CalculateCatmullRomPoint(t, p, [.. controlPointsList.Select(node => node.Position)], loop), 0);

    public static Vector2 CalculateCatmullRomPoint(float lerp, int index, IReadOnlyList<Vector2> controlPointsList, bool loop)
    {
        return CalculateCatmullRomPoint(lerp, Neighbour(-1), controlPointsList[index], Neighbour(1), Neighbour(2));

        Vector2 Neighbour(int offset) => controlPointsList[CatmullRomClampListPos(index + offset, controlPointsList.Count, loop)];
    }

    /// <summary>Brings the index of a neighbour just beyond either end back into the list.</summary>
    public static int CatmullRomClampListPos(int pos, int length, bool loop) =>
        pos < 0 ? (loop ? length - 1 : 0)
        : pos < length ? pos
        : loop ? Math.Min(pos - length, 1) : length - 1;
}
