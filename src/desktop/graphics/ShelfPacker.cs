namespace Pawlour.Desktop;

/// <summary>Finds room for boxes on a page, in rows of similar height, and takes room back when a box is freed.</summary>
public sealed class ShelfPacker(int pageWidth, int pageHeight)
{
    // A box may sit on a somewhat taller shelf rather than open a new one: a shelf per height class leaves most rows
    // nearly empty when many drawings of different heights are on screen at once.
    const float TallerShelf = 1.25f;

    /// <summary>Each shelf's free stretches, left to right; a new shelf has one, from its first box to the page's edge.</summary>
    readonly List<(int Top, int Height, List<(int X, int Width)> Gaps)> shelves = [];
    int filledHeight;

    /// <summary>The rows from the top of the page down to the last shelf.</summary>
    public int FilledHeight => filledHeight;

    public (int X, int Y)? Place(int width, int height)
    {
        // Heights are rounded up to a few classes, so that boxes can share a shelf and waste at most a quarter of it.
        var step = Math.Max(4, (int)BitOperations.RoundUpToPowerOf2((uint)height) / 8);
        var rounded = (height + step - 1) / step * step;

        if (width > pageWidth)
            return null;

        // Its own class first, then a slightly taller shelf, then a new one; once the page has no rows left, any shelf
        // that is tall enough and has room.
        if ((Best(width, rounded, rounded) ?? Best(width, rounded, (int)(rounded * TallerShelf))) is { } fit)
            return Fill(fit, width);

        // Rows that freed shelves left, before new rows at the bottom.
        if (EmptiedBand(rounded) is { } band)
            return Split(band, rounded, width);

        if (filledHeight + rounded <= pageHeight)
            return Open(rounded, width);

        if (Best(width, height, int.MaxValue) is { } last)
            return Fill(last, width);

        // The rows that are left, if the box fits in them.
        return filledHeight + height <= pageHeight ? Open(pageHeight - filledHeight, width) : null;
    }

    /// <summary>
    /// Gives back the room of a box that <see cref="Place"/> put at <paramref name="x"/>, <paramref name="y"/>, for the next
    /// boxes of its shelf's height; empty shelves at the bottom of the page are taken away, so any height can use their rows.
    /// </summary>
    public void Free(int x, int y, int width)
    {
        var index = shelves.FindIndex(shelf => shelf.Top == y);
        if (index < 0)
            throw new ArgumentException($"No box was placed at {x}, {y}.");

        var gaps = shelves[index].Gaps;
        var at = 0;
        while (at < gaps.Count && gaps[at].X < x)
            at++;
        if ((at > 0 && gaps[at - 1].X + gaps[at - 1].Width > x) || (at < gaps.Count && x + width > gaps[at].X) || x + width > pageWidth)
            throw new ArgumentException($"The box at {x}, {y} is not on the page, or was freed already.");

        // Joined to the stretches on either side, so that a wider box fits where narrow ones were.
        var (start, end) = (x, x + width);
        if (at < gaps.Count && gaps[at].X == end)
        {
            end += gaps[at].Width;
            gaps.RemoveAt(at);
        }
        if (at > 0 && gaps[at - 1].X + gaps[at - 1].Width == start)
        {
            start = gaps[at - 1].X;
            gaps.RemoveAt(--at);
        }
        gaps.Insert(at, (start, end - start));
        if (!IsEmpty(index))
            return;

        // An empty shelf joins the empty ones beside it, so that a taller box can have their rows.
        if (index + 1 < shelves.Count && IsEmpty(index + 1))
        {
            shelves[index] = shelves[index] with { Height = shelves[index].Height + shelves[index + 1].Height };
            shelves.RemoveAt(index + 1);
        }
        if (index > 0 && IsEmpty(index - 1))
        {
            shelves[index - 1] = shelves[index - 1] with { Height = shelves[index - 1].Height + shelves[index].Height };
            shelves.RemoveAt(index--);
        }
        if (index == shelves.Count - 1)
        {
            filledHeight -= shelves[index].Height;
            shelves.RemoveAt(index);
        }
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
            if (shelf.Height >= lowest && shelf.Height <= highest && (best is not { } b || shelf.Height < shelves[b].Height)
                && GapFor(shelf.Gaps, width) >= 0)
            {
                best = i;
            }
        }
        return best;
    }

    bool IsEmpty(int index) => shelves[index].Gaps is [(0, var free)] && free == pageWidth;

    /// <summary>The lowest empty shelf at least this tall.</summary>
    int? EmptiedBand(int height)
    {
        int? best = null;
        for (var i = 0; i < shelves.Count; i++)
        {
            if (shelves[i].Height >= height && IsEmpty(i) && (best is not { } b || shelves[i].Height < shelves[b].Height))
                best = i;
        }
        return best;
    }

    /// <summary>Makes the top of an empty shelf a shelf of this height, holding the box; the rows below stay empty.</summary>
    (int X, int Y) Split(int index, int height, int width)
    {
        var (top, bandHeight, _) = shelves[index];
        shelves[index] = (top, height, width < pageWidth ? [(width, pageWidth - width)] : []);
        if (bandHeight > height)
            shelves.Insert(index + 1, (top + height, bandHeight - height, [(0, pageWidth)]));
        return (0, top);
    }

    static int GapFor(List<(int X, int Width)> gaps, int width)
    {
        for (var i = 0; i < gaps.Count; i++)
        {
            if (gaps[i].Width >= width)
                return i;
        }
        return -1;
    }

    (int X, int Y) Open(int height, int width)
    {
        shelves.Add((filledHeight, height, width < pageWidth ? [(width, pageWidth - width)] : []));
        filledHeight += height;
        return (0, filledHeight - height);
    }

    (int X, int Y) Fill(int index, int width)
    {
        var (top, _, gaps) = shelves[index];
        var at = GapFor(gaps, width);
        var gap = gaps[at];
        if (gap.Width == width)
            gaps.RemoveAt(at);
        else
            gaps[at] = (gap.X + width, gap.Width - width);
        return (gap.X, top);
    }
}
