namespace Pawlour.Navigation;

/// <summary>An A* search over one grid. It runs from the destination, so that the links it leaves read in walking order.</summary>
sealed class PathFinder(NavigationGrid grid)
{
    const int MaxSteps = 1000;
    const float AvoidanceCost = 1;

    readonly NavigationCell[,] cells = grid.NavigationCells;
    readonly int width = grid.GridSizeX;
    readonly int height = grid.GridSizeY;
    readonly Visit[,] visits = new Visit[grid.GridSizeX, grid.GridSizeY];

    // Among equal ranks the cell that has waited longest goes first.
    readonly PriorityQueue<NavigationCell, (float Rank, int Ticket)> open = new();

    GridPosition target;
    int tickets;

    /// <param name="walker">Entered even when it is blocked.</param>
    /// <param name="destination">Taken even when it is blocked.</param>
    /// <param name="nextBest">When there is no way through, starts from the most promising cell that was reached.</param>
    public List<NavigationCell>? Trace(NavigationCell walker, NavigationCell destination, bool nextBest)
    {
        Array.Clear(visits);
        open.Clear();
        (target, tickets) = (walker.GridPosition, 0);
        Open(destination, parent: null, cost: 0);

        var (best, bestRank, steps) = (destination, float.MaxValue, 0);
        while (open.TryDequeue(out var current, out var place))
        {
            ref var visit = ref VisitOf(current);
            if (visit.Ticket != place.Ticket)
                continue;

            if (current == walker)
                return Unwind(current);

            if (steps++ == MaxSteps)
            {
                Log.Info($"PathFinder overflow > {MaxSteps} steps");
                return null;
            }

            if (place.Rank < bestRank)
                (best, bestRank) = (current, place.Rank);

            visit.IsClosed = true;
            Expand(current, visit.Cost);
        }

        return nextBest ? Unwind(best) : null;
    }

    // A diagonal step may cut the corner between two blocked cells.
    void Expand(NavigationCell current, float costSoFar)
    {
        var (allowDiagonals, diagonalStep) = (grid.AllowDiagonals, grid.HeavyDiagonals ? GridPosition.Sqrt2 : 1);
        var (x0, y0) = current.GridPosition;
        for (var x = x0 - 1; x <= x0 + 1; x++)
        {
            for (var y = y0 - 1; y <= y0 + 1; y++)
            {
                var isTarget = x == target.X && y == target.Y;
                var isDiagonal = x != x0 && y != y0;
                if ((uint)x >= (uint)width || (uint)y >= (uint)height)
                {
                    // Off the grid counts as blocked; the walker's own cell is always on it.
                    continue;
                }

                var cell = cells[x, y];
                if ((!isTarget && cell.IsBlocked) || (isDiagonal && !allowDiagonals))
                    continue;

                var cost = costSoFar + (isDiagonal ? diagonalStep : 1);
                ref var visit = ref visits[x, y];
                if (!visit.IsClosed && !cell.IsWall && (visit.Ticket == 0 || cost < visit.Cost))
                    Open(cell, current, cell.IsAvoidanceArea ? cost + AvoidanceCost : cost);
            }
        }
    }

    void Open(NavigationCell cell, NavigationCell? parent, float cost)
    {
        var estimate = cell.CalcHeuristic(target, grid.Method);
        VisitOf(cell) = new Visit(parent, cost, ++tickets);
        open.Enqueue(cell, ((cost + estimate) * 1000 + estimate, tickets));
    }

    List<NavigationCell> Unwind(NavigationCell first)
    {
        // Counted first, so that the list is made once at its length rather than grown.
        var length = 0;
        for (var cell = first; cell != null; cell = VisitOf(cell).Parent)
            length++;

        var cells = new List<NavigationCell>(length);
        for (var cell = first; cell != null; cell = VisitOf(cell).Parent)
            cells.Add(cell);

        return cells;
    }

    ref Visit VisitOf(NavigationCell cell) => ref visits[cell.GridPosition.X, cell.GridPosition.Y];

    /// <summary>What the search knows of a cell. Only the queue entry with its latest ticket counts.</summary>
    record struct Visit(NavigationCell? Parent, float Cost, int Ticket, bool IsClosed = false);
}
