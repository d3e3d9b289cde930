namespace Pawlour.Desktop;

/// <summary>Finds room for boxes on a page, in rows of similar height.</summary>
public sealed class ShelfPacker(int pageWidth, int pageHeight)
{
    // A box may sit on a somewhat taller shelf rather than open a new one: a shelf per height class leaves most rows
    // nearly empty when many drawings of different heights are on screen at once.
    const float TallerShelf = 1.25f;

    readonly List<(int Top, int Height, int Filled)> shelves = [];
    int filledHeight;

    public (int X, int Y)? Place(int width, int height)
    {
        // Heights are rounded up to a few classes, so that boxes can share a shelf and waste at most a quarter of it.
        var step = Math.Max(4, (int)BitOperations.RoundUpToPowerOf2((uint)height) / 8);
        var rounded = (height + step - 1) / step * step;

        if (width > pageWidth)
            return null;

        // Its own class first, then a slightly taller shelf, then a new one; once the page has no rows left, any shelf
        // that is tall enough and has room at its end.
        if ((Best(width, rounded, rounded) ?? Best(width, rounded, (int)(rounded * TallerShelf))) is { } fit)
            return Fill(fit, width);

        if (filledHeight + rounded <= pageHeight)
            return Open(rounded, width);

        if (Best(width, height, int.MaxValue) is { } last)
            return Fill(last, width);

        // The rows that are left, if the box fits in them.
        return filledHeight + height <= pageHeight ? Open(pageHeight - filledHeight, width) : null;
    }

    public void Clear()
    {
        shelves.Clear();
        filledHeight = 0;
    }

    /// <summary>The lowest shelf between these heights with room for the width.</summary>
    int? Best(int width, int lowest, int highest)
    {
        int? best = null;
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= lowest && shelf.Height <= highest && shelf.Filled + width <= pageWidth
                && (best is not { } b || shelf.Height < shelves[b].Height))
                best = i;
        }
        return best;
    }

    (int X, int Y) Open(int height, int width)
    {
        shelves.Add((filledHeight, height, width));
        filledHeight += height;
        return (0, filledHeight - height);
    }

    (int X, int Y) Fill(int index, int width)
    {
        var shelf = shelves[index];
        shelves[index] = shelf with { Filled = shelf.Filled + width };
        return (shelf.Filled, shelf.Top);
    }
}
