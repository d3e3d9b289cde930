namespace Pawlour.Navigation;

/// <summary>One square of the navigation grid.</summary>
public sealed class NavigationCell(GridPosition gridPosition, Vector2 worldPosition)
{
    public GridPosition GridPosition => gridPosition;

    /// <summary>The centre of the square.</summary>
    public Vector2 WorldPosition => worldPosition;

    public NavigationState NavigationState { get; set; } = NavigationState.ObstaclePath;

    /// <summary>The node ids of the agents that reserved this cell and of the obstacles on or beside it.</summary>
    public HashSet<int> Owners { get; } = [];

    /// <summary>Furniture stands here.</summary>
    public bool IsObstacle { get; set; }

    /// <summary>Furniture stands next to this cell, so walkers would sooner keep off it.</summary>
    public bool IsAvoidanceArea { get; set; }

    public IReadOnlyList<FurnitureType> ValidFurniture
    {
        get;
        set
        {
            field = value;
            IsWall = value.Contains(FurnitureType.Wall);
        }
    } = [];

    /// <summary>Left out of the floor's overlay.</summary>
    public bool IsVosselRow { get; set; }

    public bool IsWall { get; private set; }

    public bool IsBlocked => IsObstacle || NavigationState is NavigationState.Blocked or NavigationState.Obstacle;

    public bool IsFree => !IsObstacle && NavigationState == NavigationState.Walkable;

    public float CalcHeuristic(GridPosition dest, HeuristicMethod method) => method == HeuristicMethod.Manhattan
        ? Math.Abs(gridPosition.X - dest.X) + Math.Abs(gridPosition.Y - dest.Y)
        : gridPosition.GetDeltaDist(dest);
}
