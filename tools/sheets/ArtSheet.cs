/*
 * Puts the pictures that Art lists for a folder on contact sheets, named after that folder with
 * dashes for slashes.
 */
namespace Pawlour.Tools;

/// <summary>Every drawing and variant in one folder of the art.</summary>
static class ArtSheet
{
    const int PageWidth = 1600;
    const int PageHeight = 1400;

    public static void Write(string artFolder, string folder, int cellSize, Color? cellColor = null)
    {
        // Cells of 200 give 8 columns and 7 rows; a cell larger than the page still gets one of
        // each.
        var sheet = new ContactSheet(cellSize, Math.Max(1, PageWidth / cellSize), Math.Max(1, PageHeight / cellSize))
        {
            CellColor = cellColor ?? Color.Hex(0xd7ecdf),
        };
        foreach (var name in Art.Names(artFolder))
            sheet.Add(name[(artFolder.Length + 1)..], Art.Get(name), largestScale: MathF.Max(1.5f, cellSize / 130f));
        sheet.Save(folder, artFolder.Replace('/', '-'));
    }
}
