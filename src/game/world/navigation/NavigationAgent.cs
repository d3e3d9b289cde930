namespace Pawlour.Navigation;

/// <summary>Finds a walker's paths, and keeps the place that it is heading for reserved.</summary>
public sealed class NavigationAgent : Component
{
    [Inject] readonly NavigationManager navigation = null!;

    Vector2 lastDestination;

    public Vector2 AgentSize { get; set; } = new(1.5f, 1);

    public void SetLocationReserved(Vector2 location, bool reserved) =>
        navigation.SetCellsReservedInBounds(Rect.FromCenter(location, AgentSize), reserved, Node.Id);

    public void ReserveCurrentPosition() => Reserve(Node.Position);

    public void UnreserveLastDestination() => SetLocationReserved(lastDestination, reserved: false);

    /// <summary>With no way round, the path is a straight line: a walker always moves.</summary>
    public NavigationPath PathToPoint(Vector2 point, bool nextBest) =>
        Take(navigation.FindPathToPoint(Node.Position, point, nextBest) ?? new NavigationPath(point));

    public NavigationPath PathToClosestFreeSpace() => Take(navigation.PathToClosestFreePoint(Node.Position));

    protected override void OnDestroy() => UnreserveLastDestination();

    NavigationPath Take(NavigationPath path)
    {
        Reserve(path.PeekDestination());
        return path;
    }

    void Reserve(Vector2 location)
    {
        UnreserveLastDestination();
        lastDestination = location;
        SetLocationReserved(location, reserved: true);
    }
}
