namespace Pawlour;

/// <summary>The colours in which the developer view draws each type of furniture.</summary>
public static class FurnitureTypeHelper
{
    public static Color GetColor(FurnitureType type) => type switch
    {
        FurnitureType.Normal => Color.Hex(0xff0000),
        FurnitureType.Rug => Color.Hex(0x00ff00),
        FurnitureType.Wall => Color.Hex(0x0000ff),
        FurnitureType.FloorObject => Color.Hex(0xffeb04),
        _ => Color.Black,
    };
}
