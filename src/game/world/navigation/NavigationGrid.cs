namespace Pawlour.Navigation;

/// <summary>The squares that one map is walked and furnished by.</summary>
public sealed class NavigationGrid : Component
{
    readonly Vector2 corner;
    readonly PathFinder pathFinder;

    /// <summary>Covers an area of the world; a partial cell at the right or the top is dropped.</summary>
    public NavigationGrid(Rect area, float cellSize = Floorplan.CellSize)
    {
        corner = area.Min;
        CellSize = cellSize;
        NavigationCells = new NavigationCell[(int)(area.Width / cellSize), (int)(area.Height / cellSize)];
        for (var x = 0; x < GridSizeX; x++)
        {
            for (var y = 0; y < GridSizeY; y++)
                NavigationCells[x, y] = new(new(x, y), corner + new Vector2(x, y) * cellSize + new Vector2(cellSize / 2));
        }

        pathFinder = new PathFinder(this);
    }

    public float CellSize { get; }

    public NavigationCell[,] NavigationCells { get; }

    public int GridSizeX => NavigationCells.GetLength(0);

    public int GridSizeY => NavigationCells.GetLength(1);

    public HeuristicMethod Method { get; set; } = HeuristicMethod.Diagonal;
    public bool AllowDiagonals { get; set; } = true;

    /// <summary>A diagonal step costs its true length, rather than the same as a straight one.</summary>
    public bool HeavyDiagonals { get; set; } = true;

    public Vector2 GetCellOrigin(bool cellShift) => corner + new Vector2(cellShift ? CellSize / 2 : 0);

    /// <summary>The lower left corner of a cell's square.</summary>
    public Vector2 GetPointForCell(NavigationCell cell) => cell.WorldPosition - new Vector2(CellSize / 2);

    public bool IsGridPositionOnGrid(GridPosition position) => (uint)position.X < GridSizeX && (uint)position.Y < GridSizeY;

    /// <summary>Rounds rather than floors: a point in the upper or right half of a square belongs to the next cell.</summary>
    public NavigationCell GetCellForPoint(Vector2 point)
    {
        var cells = (point - corner) / CellSize;
        return GetCellForGridPoint(new GridPosition(Maths.RoundToInt(cells.X), Maths.RoundToInt(cells.Y)));
    }

    /// <summary>A position off the grid gives the nearest cell of its edge.</summary>
    public NavigationCell GetCellForGridPoint(GridPosition position) =>
        NavigationCells[Math.Clamp(position.X, 0, GridSizeX - 1), Math.Clamp(position.Y, 0, GridSizeY - 1)];

    public Vector2 SnapPointToGrid(Vector2 point) => GetCellForPoint(point).WorldPosition;

    /// <summary>The cells wholly inside a box, or with <paramref name="includeEdge"/> all that it touches, column by column.</summary>
    public IEnumerable<NavigationCell> GetCellsInBounds(Rect bounds, bool includeEdge = false) =>
        CellsOf(BlockOf(bounds, includeEdge));

    /// <summary>The cells wholly inside a square as wide as the radius, all of which lie well inside the circle.</summary>
    public IEnumerable<NavigationCell> GetCellsInCircle(Vector2 center, float radius) =>
        GetCellsInBounds(Rect.FromCenter(center, new Vector2(radius)));

    public void SetNavigationStatusForCellsInBounds(Rect bounds, NavigationState state)
    {
        foreach (var cell in GetCellsInBounds(bounds))
            cell.NavigationState = state;
    }

    public void SetGridBorderBlocked()
    {
        var grid = new Block(0, 0, GridSizeX, GridSizeY);
        foreach (var cell in CellsOf(grid).Where(grid.HasOnEdge))
            cell.NavigationState = NavigationState.Blocked;
    }

    public bool IsBlocked(GridPosition position) =>
        !IsGridPositionOnGrid(position) || NavigationCells[position.X, position.Y].IsBlocked;

    public bool IsBlocked(Vector2 point) => GetCellForPoint(point).IsBlocked;

    public void SetCellsReservedInBounds(Rect bounds, bool reserved, int owner)
    {
        // Plain loops: a held cat reserves its place on every move of the pointer.
        var block = BlockOf(bounds, includeEdge: false);
        for (var x = block.Left; x < block.Right; x++)
        {
            for (var y = block.Bottom; y < block.Top; y++)
                Reserve(NavigationCells[x, y], reserved, owner);
        }
    }

    static void Reserve(NavigationCell cell, bool reserved, int owner)
    {
        if (reserved && cell.IsFree)
        {
            cell.NavigationState = NavigationState.Reserved;
            cell.Owners.Add(owner);
        }
        else if (!reserved && cell.NavigationState == NavigationState.Reserved && cell.Owners.Remove(owner))
        {
            cell.NavigationState = NavigationState.Walkable;
        }
    }

    /// <summary>Of the cells that the box touches, the outer ring is to be avoided and the rest are blocked.</summary>
    public void SetObstacleActive(Rect bounds, bool active, int owner)
    {
        var block = BlockOf(bounds, includeEdge: true);
        foreach (var cell in CellsOf(block).Where(cell => cell.NavigationState != NavigationState.Blocked))
        {
            if (block.HasOnEdge(cell))
            {
                _ = active ? cell.Owners.Add(owner) : cell.Owners.Remove(owner);
                cell.IsAvoidanceArea = active || (cell.IsAvoidanceArea && cell.Owners.Count > 0);
            }
            else if (active && !cell.IsObstacle)
            {
                cell.IsObstacle = true;
                cell.Owners.Add(owner);
            }
            else if (!active && cell.Owners.Remove(owner))
            {
                cell.IsObstacle = false;
            }
        }
    }

    /// <summary>Whether a piece may stand in the box. It must have lifted its own obstacle first.</summary>
    public bool AreBoundsClearForObstacle(Rect bounds, FurnitureType type) => GetCellsInBounds(bounds).All(cell =>
        cell.NavigationState != NavigationState.Blocked
        && (!cell.IsObstacle || type == FurnitureType.Rug)
        && cell.ValidFurniture.Contains(type));

    public bool DoesFreePointInBoundsExist(Rect bounds) => GetCellsInBounds(bounds).Any(cell => cell.IsFree);

    /// <summary>A free cell, away from furniture and walls when there is one.</summary>
    public NavigationCell? GetRandomFreeCellInBounds(Rect bounds)
    {
        var free = GetCellsInBounds(bounds).Where(cell => cell.IsFree).ToList();
        if (free.Count == 0)
        {
            Log.Warning("No free cells found!");
            return null;
        }

        var roomy = free.FindAll(cell => !cell.IsAvoidanceArea && !cell.IsWall);
        return (roomy.Count > 0 ? roomy : free).RandomItem();
    }

    public Vector2 GetRandomFreePointInBounds(Rect bounds)
    {
        var cell = GetRandomFreeCellInBounds(bounds) ?? GetRandomCellInBounds(bounds);
        var reach = CellSize / 4;
        return cell.WorldPosition + new Vector2(Rng.Range(-reach, reach), Rng.Range(-reach, reach));
    }

    /// <summary>The nearest cell that is not blocked, ring by ring; the target itself when there is none.</summary>
    public NavigationCell GetClosestOpenCell(NavigationCell target)
    {
        // Nearly every walk starts on an open cell, and then there is no ring to search.
        if (!target.IsBlocked)
            return target;

        HashSet<NavigationCell> seen = [target];
        Queue<NavigationCell> queue = new(seen);
        while (queue.TryDequeue(out var cell))
        {
            if (!cell.IsBlocked)
                return cell;

            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dy = -1; dy <= 1; dy++)
                {
                    var neighbour = GetCellForGridPoint(cell.GridPosition.AddDelta(dx, dy));
                    if (seen.Add(neighbour))
                        queue.Enqueue(neighbour);
                }
            }
        }

        return target;
    }

    public Vector2 GetClosestOpenPoint(Vector2 target) => GetClosestOpenCell(GetCellForPoint(target)).WorldPosition;

    /// <summary>A path by way of cell centres that ends on <paramref name="dest"/> itself, or null.</summary>
    public NavigationPath? FindPath(Vector2 start, Vector2 dest, bool nextBest)
    {
        if (pathFinder.Trace(GetClosestOpenCell(GetCellForPoint(start)), GetCellForPoint(dest), nextBest) is not { } cells)
            return null;

        var path = new NavigationPath(cells.ConvertAll(cell => cell.WorldPosition));
        path.StripLastPoint();
        path.AppendPoint(dest);
        return path;
    }

    NavigationCell GetRandomCellInBounds(Rect bounds)
    {
        var (left, bottom, right, top) = BlockOf(bounds, includeEdge: false);
        return GetCellForGridPoint(new GridPosition(Pick(left, right), Pick(bottom, top)));

        static int Pick(int first, int end) => end - first > 1 ? Rng.Range(first, end - 1) : first;
    }

    Block BlockOf(Rect bounds, bool includeEdge)
    {
        var (min, max) = ((bounds.Min - corner) / CellSize, (bounds.Max - corner) / CellSize);
        return new Block(Low(min.X, GridSizeX), Low(min.Y, GridSizeY), High(max.X, GridSizeX), High(max.Y, GridSizeY));

        int Low(float at, int size) => Math.Clamp(includeEdge ? Maths.FloorToInt(at) : Maths.CeilToInt(at), 0, size);
        int High(float at, int size) => Math.Clamp(includeEdge ? Maths.CeilToInt(at) : Maths.FloorToInt(at), 0, size);
    }

    IEnumerable<NavigationCell> CellsOf(Block block)
    {
        for (var x = block.Left; x < block.Right; x++)
        {
            for (var y = block.Bottom; y < block.Top; y++)
                yield return NavigationCells[x, y];
        }
    }

    /// <summary>A range of columns and rows, of which the right and the top are one past the last.</summary>
    readonly record struct Block(int Left, int Bottom, int Right, int Top)
    {
        public bool HasOnEdge(NavigationCell cell) =>
            cell.GridPosition is var (x, y) && (x == Left || x == Right - 1 || y == Bottom || y == Top - 1);
    }
}
