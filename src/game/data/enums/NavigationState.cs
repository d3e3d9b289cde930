namespace Pawlour;

/// <summary>The state of a navigation cell.</summary>
public enum NavigationState
{
    Walkable = 0,
    Blocked = 1,
    Reserved = 2,
    Obstacle = 3,
    ObstaclePath = 4,
}
