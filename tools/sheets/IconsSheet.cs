namespace Pawlour.Tools;

/// <summary>The interface's icons, on a colour against which both chalk and ink show.</summary>
sealed class IconsSheet : ISheet
{
    public string Name => "icons";

    public void Write(string folder) => ArtSheet.Write(Name, folder, cellSize: 132, Color.Hex(0xa9d8c4));
}
