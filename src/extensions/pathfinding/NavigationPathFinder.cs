using static Tovarin.Extensions.Pathfinding.NavigationNode;

namespace Tovarin.Extensions.Pathfinding;

/// <summary>An A* search for small grids, which the caller describes through callbacks.</summary>
public sealed class NavigationPathFinder
{
    public const int MAX_STEPS = 5000;

    /// <summary>A step that costs this much is a wall.</summary>
    const int ImpassableCost = 500;

    public bool AllowDiagonals { get; set; }

    /// <summary>Whether a diagonal step costs its true length instead of the same as a straight one.</summary>
    public bool HeavyDiagonals { get; set; }

    /// <summary>For the caller's own use: the search asks only whether the diagonal cell itself is blocked.</summary>
    public bool AllowCrossCorners { get; set; }

    public HeuristicMethod Method { get; set; }
    public required Func<GridPosition, bool> IsBlocked { get; set; }
    public required Func<GridPosition, bool> IsValidCoord { get; set; }

    /// <summary>The extra cost of a step, given the next cell and the current one.</summary>
    public Func<GridPosition, GridPosition, int>? CustomHeuristicCost { get; set; }

    public List<NavigationNode> ClosedSet { get; private set; } = [];
    public List<NavigationNode> OpenSet { get; private set; } = [];

    int DiagonalStep => HeavyDiagonals ? DiagonalCost : StraightCost;

    /// <summary>The cells from start to destination, both included; null when there is no way, or nowhere to go.</summary>
    public List<NavigationNode>? FindPath(GridPosition start, GridPosition dest)
    {
        if (!IsValidCoord(dest) || !IsValidCoord(start) || IsBlocked(dest))
            return null;

        // Searching from the far end leaves the parent links in walking order. The first guess comes before the
        // lists are replaced, so that a method the finder doesn't know leaves the last search as it was.
        var current = new NavigationNode(dest);
        current.CalcHeuristic(start, Method);
        (ClosedSet, OpenSet) = ([], [current]);
        for (var step = 0; step < MAX_STEPS; step++)
        {
            Expand(current, start);
            current = FindBestInList(OpenSet);
            if (current is null)
                return null;
            if (current.Heuristic == 0)
                return [.. Trail(current)];
        }

        Log.Warning("PathFinder overflow > 100 steps");
        return null;
    }

    /// <summary>The valid cells within a ring, whose radii are in tenths of a cell.</summary>
    public List<GridPosition> GetArea(GridPosition centre, int minRadius, int maxRadius)
    {
        var diagonalCost = AllowDiagonals ? DiagonalStep : 2 * StraightCost;
        return [.. Square(centre, maxRadius / StraightCost).Where(cell => IsInRing(cell) && IsValidCoord(cell))];

        bool IsInRing(GridPosition cell)
        {
            var (diagonal, straight) = centre.StepsTo(cell);
            var distance = diagonal * diagonalCost + straight * StraightCost;
            return distance >= minRadius && distance <= maxRadius;
        }
    }

    public static NavigationNode? FindInList(List<NavigationNode> list, GridPosition position) =>
        list.Find(node => node.IsCoord(position));

    /// <summary>The node with the lowest score; of equals, the earliest.</summary>
    public static NavigationNode? FindBestInList(List<NavigationNode> list) => list.MinBy(node => node.Score);

    void Expand(NavigationNode current, GridPosition start)
    {
        ClosedSet.Add(current);
        OpenSet.Remove(current);
        foreach (var cell in Square(current, radius: 1))
        {
            if (StepCost(current, cell, start) is not { } step || FindInList(ClosedSet, cell) is not null)
                continue;

            var cost = current.Cost + step;
            if (FindInList(OpenSet, cell) is { } known)
            {
                if (known.Cost <= cost)
                    continue;
                OpenSet.Remove(known);
            }

            Open(cell, cost, current, start);
        }
    }

    /// <summary>Null for a step that cannot be taken. The start may be blocked, since the mover stands on it.</summary>
    int? StepCost(NavigationNode from, GridPosition to, GridPosition start)
    {
        var diagonal = from.X != to.X && from.Y != to.Y;
        var isStart = to.X == start.X && to.Y == start.Y;
        if (!IsValidCoord(to) || (!isStart && IsBlocked(to)) || (diagonal && !AllowDiagonals))
            return null;

        var cost = (diagonal ? DiagonalStep : StraightCost) + (CustomHeuristicCost?.Invoke(to, from) ?? 0);
        return cost < ImpassableCost ? cost : null;
    }

    NavigationNode Open(GridPosition cell, int cost, NavigationNode? parent, GridPosition goal)
    {
        var node = new NavigationNode(cell) { Cost = cost, Parent = parent };
        node.CalcHeuristic(goal, Method);
        OpenSet.Add(node);
        return node;
    }

    static IEnumerable<GridPosition> Square(GridPosition centre, int radius)
    {
        for (var x = -radius; x <= radius; x++)
        {
            for (var y = -radius; y <= radius; y++)
                yield return centre.AddDelta(x, y);
        }
    }

    static IEnumerable<NavigationNode> Trail(NavigationNode? node)
    {
        for (; node is not null; node = node.Parent)
            yield return node;
    }
}
