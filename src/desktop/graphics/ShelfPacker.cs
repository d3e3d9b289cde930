namespace Pawlour.Desktop;

/// <summary>Finds room for boxes on a page, in rows of similar height.</summary>
public sealed class ShelfPacker(int pageWidth, int pageHeight)
{
    readonly List<(int Top, int Height, int Filled)> shelves = [];
    int filledHeight;

    public (int X, int Y)? Place(int width, int height)
    {
        // Heights are rounded up to a few classes, so that boxes can share a shelf and waste at most a quarter of it.
        var step = Math.Max(4, (int)BitOperations.RoundUpToPowerOf2((uint)height) / 8);
        height = (height + step - 1) / step * step;

        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height == height && shelf.Filled + width <= pageWidth)
            {
                shelves[i] = shelf with { Filled = shelf.Filled + width };
                return (shelf.Filled, shelf.Top);
            }
        }

        if (width > pageWidth || filledHeight + height > pageHeight)
            return null;

        shelves.Add((filledHeight, height, width));
        filledHeight += height;
        return (0, filledHeight - height);
    }

    public void Clear()
    {
        shelves.Clear();
        filledHeight = 0;
    }
}
