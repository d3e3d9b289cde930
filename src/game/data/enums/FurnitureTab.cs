namespace Pawlour;

/// <summary>A tab of the furniture inventory.</summary>
public enum FurnitureTab
{
    None = 0,
    Functional = 1,
    Decoration = 2,
    Wall = 3,
    Floor = 4,
    Environment = 5,
}
