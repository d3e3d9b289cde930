namespace Pawlour;

/// <summary>How a piece of furniture or of the room is placed.</summary>
public enum FurnitureType
{
    Normal = 0,
    Rug = 1,
    Wall = 2,
    FloorObject = 3,
    WorldFloor = 4,
    WorldWall = 5,
    WorldDivider = 6,
    WorldEntranceFloor = 7,
    WorldDoor = 8,
    WorldWindow = 9,
    Undefined = 10,
    FloorChair = 11,
    InteractiveFurniture = 12,
    WorldVista = 13,
}
