namespace Pawlour.Navigation;

/// <summary>The points of a walk, in order. There is always at least one.</summary>
public sealed class NavigationPath(params IReadOnlyList<Vector2> points)
{
    public IReadOnlyList<Vector2> Points => points;

    public Vector2 PeekDestination() => points[^1];
}
