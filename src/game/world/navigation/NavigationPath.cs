namespace Pawlour.Navigation;

/// <summary>The points of a walk, in order, with a cursor for reading them one at a time.</summary>
public sealed class NavigationPath(params List<Vector2> points)
{
    int cursor;

    public IReadOnlyList<Vector2> Points => points;

    public Vector2 PeekDestination() => points[^1];

    public bool HasNextPoint() => cursor < points.Count;

    public Vector2 GetNextPoint() => points[cursor++];

    /// <summary>Takes the next point, and looks ahead to the one after it if there is one.</summary>
    public Vector2[] GetFunnelPoints() => cursor + 1 < points.Count ? [GetNextPoint(), points[cursor]] : [GetNextPoint()];

    public void AppendPoint(Vector2 point) => points.Add(point);

    public void StripLastPoint() => points.RemoveAt(points.Count - 1);
}
