namespace Pawlour.Managers;

/// <summary>The one way in to the navigation grids: paths, free places, reservations, obstacles and snapping.</summary>
public sealed class NavigationManager : IMapContextSwitchable
{
    const int MapSwitchPriority = 8;
    const float MemoSeconds = 5;

    [Inject] readonly DoorBehaviour door = null!;
    [Inject] readonly WaitingAreaBounds waitingArea = null!;
    [Inject] readonly GridOverlay overlay = null!;
    [Inject] readonly ExpansionManager expansions = null!;
    [Inject] readonly MapBoundsManager maps = null!;
    [Inject(MapID.Cafe)] readonly NavigationGrid cafeGrid = null!;
    [Inject(MapID.Lounge)] readonly NavigationGrid loungeGrid = null!;

    MemoisedPath? memo;

    /// <summary>A free place is about to be drawn: the last chance for walkers to renew their reservations.</summary>
    public event Action? OnChoosingPlace;

    NavigationGrid Grid => maps.GetCurrentNavigationGrid();

    public float GetCellSize() => Grid.CellSize;

    public Vector2 GetDoorPosition() => door.Node.Position;

    public NavigationPath? FindPathToPoint(Vector2 startPoint, Vector2 endPoint, bool nextBest)
    {
        if (memo == null || !memo.Answers(startPoint, endPoint, nextBest))
        {
            var path = GridAt(startPoint).FindPath(startPoint, endPoint, nextBest);
            memo = new(path, startPoint, endPoint, nextBest, Time.SinceStart);
        }

        return memo.Path;
    }

    public NavigationPath PathToClosestFreePoint(Vector2 startPoint) => new(GridAt(startPoint).GetClosestOpenPoint(startPoint));

    public Vector2 FindRandomPointInWorldArea() => FindRandomFreePointInBounds(maps.GetCurrentWorldBounds().Bounds);

    public Vector2 FindRandomFreePointInBounds(Rect bounds)
    {
        OnChoosingPlace?.Invoke();
        return GridAt(bounds.Center).GetRandomFreePointInBounds(bounds);
    }

    public bool DoesFreePointInWaitingAreaBoundsExist() => Grid.DoesFreePointInBoundsExist(waitingArea.Bounds);

    public bool IsPointFree(Vector2 point) => !GridAt(point).IsBlocked(point);

    /// <summary>Some other walker has reserved part of these bounds, as where it is heading or resting.</summary>
    public bool AreBoundsHeldByAnother(Rect bounds, int owner) => GridAt(bounds.Center).GetCellsInBounds(bounds)
        .Any(cell => cell.NavigationState == NavigationState.Reserved && !cell.Owners.Contains(owner));

    public Vector2 SnapPointToGrid(Vector2 targetPoint) => GridAt(targetPoint).SnapPointToGrid(targetPoint);

    /// <summary>Moves a footprint so that its upper right cell, and with it every edge, lines up with the grid.</summary>
    public Vector2 SnapObjectToGrid(Vector2 targetPosition, int sizeX, int sizeY)
    {
        var toCornerCell = new Vector2(sizeX - 1, sizeY - 1) * GetCellSize() / 2;
        return SnapPointToGrid(targetPosition + toCornerCell) - toCornerCell;
    }

    public void SetCellsReservedInBounds(Rect bounds, bool reserved, int owner = 0) =>
        GridAt(bounds.Center).SetCellsReservedInBounds(bounds, reserved, owner);

    public void SetObstacleForBounds(Rect bounds, bool active, int owner = 0) =>
        GridAt(bounds.Center).SetObstacleActive(bounds, active, owner);

    public bool AreBoundsClearForObstacle(Rect bounds, FurnitureType furnitureType) =>
        Grid.AreBoundsClearForObstacle(bounds, furnitureType);

    public bool AreBoundCellsWithinUnlockedExpansionBounds(Rect bounds, bool checkEdges = false) =>
        maps.GetCurrentFurnitureBounds().IsPointInBounds(bounds.Center)
        && Grid.GetCellsInBounds(bounds, checkEdges).All(cell => expansions.UnlockedAreaContains(cell.WorldPosition));

    /// <summary>Why a piece of this type may not stand on these bounds, as a text key; empty when it may.</summary>
    public string WhyNotPlacable(Rect bounds, FurnitureType type)
    {
        var rules = maps.GetCurrentFurnitureBounds();
        var cells = Grid.GetCellsInBounds(bounds).ToList();
        if (!rules.IsPointInBounds(bounds.Center))
            return "FURNITURE_REFUSED_PLACE";
        if (!cells.TrueForAll(cell => expansions.UnlockedAreaContains(cell.WorldPosition)))
            return "FURNITURE_REFUSED_CLOSED";
        if (cells.Select(cell => rules.AreaAt(cell.WorldPosition)?.Refusal).FirstOrDefault(refusal => refusal is { Length: > 0 }) is { } kept)
            return kept;
        if (cells.Exists(cell => cell.IsObstacle && type != FurnitureType.Rug))
            return "FURNITURE_REFUSED_TAKEN";
        if (!cells.TrueForAll(cell => cell.ValidFurniture.Contains(type)))
            return type == FurnitureType.Wall ? "FURNITURE_REFUSED_WALL" : "FURNITURE_REFUSED_FLOOR";

        return Grid.AreBoundsClearForObstacle(bounds, type) ? "" : "FURNITURE_REFUSED_PLACE";
    }

    /// <summary>Applies the shown map's walkable floor, border and furniture rules to its grid.</summary>
    public void RefreshCurrentBounds()
    {
        Grid.SetNavigationStatusForCellsInBounds(maps.GetCurrentWorldBounds().Bounds, NavigationState.Walkable);
        Grid.SetNavigationStatusForCellsInBounds(waitingArea.Bounds, NavigationState.Walkable);
        Grid.SetGridBorderBlocked();

        var rules = maps.GetCurrentFurnitureBounds();
        foreach (var cell in Grid.NavigationCells)
        {
            cell.ValidFurniture = rules.GetValidFurnitureTypes(cell.WorldPosition);
            cell.IsVosselRow = rules.GetIsVosselRow(cell.WorldPosition);

            // Doors and windows take no hangings, but nobody may walk up them either.
            if (cell.WorldPosition.Y > Floorplan.Skirting && cell.ValidFurniture.Count == 0)
                cell.NavigationState = NavigationState.Blocked;
        }
    }

    public void SetGridVisible(bool visible, FurnitureArea area = FurnitureArea.All)
    {
        overlay.Area = area;
        overlay.Node.SetActive(visible);
    }

    public void OnMapContextSwitchLoadingScreenShown(MapID targetMapID) => RefreshCurrentBounds();

    [Inject]
    void Initialise(FurnitureManager furniture, MapContextSwitchableManager switchables)
    {
        switchables.RegisterForMapContextSwitching(this, MapSwitchPriority);
        furniture.OnFurnitureModeSet += active => SetGridVisible(active, FurnitureArea.Floor);
        furniture.OnFurnitureSelected += (_, e) => (e.FurnitureInstance.Behaviour as FurnitureBehaviour)?.ShowGridForThisFurniture();
        furniture.OnFurnitureDeselected += (_, _) => SetGridVisible(furniture.IsFurnitureModeActive(), FurnitureArea.Floor);

        // The new floor can only be opened up once the bounds have widened.
        expansions.OnUpdateWorldArea += (_, _) => RefreshCurrentBounds();
    }

    // Someone may still be finishing a walk on the map that has just been left.
    NavigationGrid GridAt(Vector2 point) =>
        MapContextManager.GetMapIDForPosition(point) == MapID.Cafe ? cafeGrid : loungeGrid;

    sealed record MemoisedPath(NavigationPath? Path, Vector2 Start, Vector2 End, bool NextBest, double CalcTime)
    {
        public bool Answers(Vector2 start, Vector2 end, bool nextBest) =>
            Time.SinceStart - CalcTime <= MemoSeconds && nextBest == NextBest
            && IsCloseEnough(start, Start) && IsCloseEnough(end, End);

        static bool IsCloseEnough(Vector2 a, Vector2 b) => Maths.Approximately(a.X, b.X) && Maths.Approximately(a.Y, b.Y);
    }
}
