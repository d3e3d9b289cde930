namespace Pawlour.Navigation;

/// <summary>Finds a walker's paths, and keeps the place that it is heading for reserved.</summary>
public sealed class NavigationAgent : Component
{
    [Inject] readonly NavigationManager navigation = null!;

    Vector2? lastDestination;

    public Vector2 AgentSize { get; set; } = new(1.5f, 1);

    public void SetLocationReserved(Vector2 location, bool reserved) =>
        navigation.SetCellsReservedInBounds(Rect.FromCenter(location, AgentSize), reserved, Node.Id);

    public void ReserveCurrentPosition() => Reserve(Node.Position);

    public void UnreserveLastDestination()
    {
        if (lastDestination is { } place)
            SetLocationReserved(place, reserved: false);

        lastDestination = null;
    }

    /// <summary>With no way round, the path is a straight line: a walker always moves.</summary>
    public NavigationPath PathToPoint(Vector2 point, bool nextBest) =>
        Take(navigation.FindPathToPoint(Node.Position, point, nextBest) ?? new NavigationPath(point));

    public NavigationPath PathToClosestFreeSpace() => Take(navigation.PathToClosestFreePoint(Node.Position));

    protected override void Awake() => navigation.OnChoosingPlace += Renew;

    protected override void OnDestroy()
    {
        navigation.OnChoosingPlace -= Renew;
        UnreserveLastDestination();
    }

    // A cell has one holder, so part of this walker's place may have been a neighbour's who has since left.
    void Renew()
    {
        if (lastDestination is { } place)
            SetLocationReserved(place, reserved: true);
    }

    NavigationPath Take(NavigationPath path)
    {
        Reserve(path.PeekDestination());
        return path;
    }

    /// <summary>Holds this place as the walker's own, in place of the one it held before.</summary>
    public void Reserve(Vector2 location)
    {
        UnreserveLastDestination();
        lastDestination = location;
        SetLocationReserved(location, reserved: true);
    }
}
