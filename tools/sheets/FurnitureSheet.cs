namespace Pawlour.Tools;

/// <summary>Everything that can stand in a room.</summary>
sealed class FurnitureSheet : ISheet
{
    public string Name => "furniture";

    public void Write(string folder) => ArtSheet.Write(Name, folder, cellSize: 200);
}
