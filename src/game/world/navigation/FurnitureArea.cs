namespace Pawlour.Managers;

/// <summary>The part of the grid that the decorating overlay shows.</summary>
public enum FurnitureArea
{
    Undefined,
    All,
    Wall,
    Floor,
}
