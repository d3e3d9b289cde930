namespace Pawlour.Tools;

/// <summary>The interface's icons, on a colour against which both chalk and ink show.</summary>
sealed class IconsSheet : ISheet
{
    static readonly string[] ArtFolders = ["icons", "currencies", "traits", "items", "hud", "baskets", "bubbles", "shelf", "hints"];

    public string Name => "icons";

    public void Write(string folder)
    {
        foreach (var artFolder in ArtFolders)
            ArtSheet.Write(artFolder, folder, cellSize: 132, Color.Hex(0xa9d8c4));
    }
}
