using System.Numerics;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// The pixels that boxes marked so far reach, in square cells: a box is told to overlap them when it shares a cell with
/// one, which may say so of two boxes that lie a few pixels apart, never the other way. Marking costs a word or two for
/// each row of cells that a quad reaches, where comparing every pair of quads would cost the square of the list.
/// </summary>
sealed class CellMarks
{
    /// <summary>Pixels along a cell's side: small enough that quads beside each other seldom share one.</summary>
    public const int CellSide = 8;

    // A bit for each cell, a row of cells in as many words as it takes.
    ulong[] cells = [];
    int words;

    /// <summary>Forgets every mark, for a view of this many pixels.</summary>
    public void Begin(int width, int height)
    {
        words = ((width + CellSide - 1) / CellSide + 63) / 64;
        var size = words * ((height + CellSide - 1) / CellSide);
        if (cells.Length < size)
            cells = new ulong[size];
        cells.AsSpan(0, size).Clear();
    }

    /// <summary>Marks the cells that a box of the view reaches.</summary>
    public void Mark(Xna.Rectangle box)
    {
        for (var word = Reach(box); word.MoveNext();)
            cells[word.At] |= word.Bits;
    }

    /// <summary>Forgets the marks of the cells that a box of the view reaches.</summary>
    public void Clear(Xna.Rectangle box)
    {
        for (var word = Reach(box); word.MoveNext();)
            cells[word.At] &= ~word.Bits;
    }

    /// <summary>Whether a box of the view reaches a cell that a box marked since <see cref="Begin"/> reaches.</summary>
    public bool Overlaps(Xna.Rectangle box)
    {
        for (var word = Reach(box); word.MoveNext();)
        {
            if ((cells[word.At] & word.Bits) != 0)
                return true;
        }
        return false;
    }

    /// <summary>How many of the cells that a box of the view reaches are marked.</summary>
    public int Count(Xna.Rectangle box)
    {
        var count = 0;
        for (var word = Reach(box); word.MoveNext();)
            count += BitOperations.PopCount(cells[word.At] & word.Bits);
        return count;
    }

    /// <summary>How many cells a box of the view reaches.</summary>
    public static int CellsOf(Xna.Rectangle box)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return 0;

        var (left, right, top, bottom) = Cells(box);
        return (right - left + 1) * (bottom - top + 1);
    }

    /// <summary>Marks the cells that a box of the view reaches where another set of marks, begun for the same view, has them.</summary>
    public void MarkShared(CellMarks other, Xna.Rectangle box)
    {
        for (var word = Reach(box); word.MoveNext();)
            cells[word.At] |= other.cells[word.At] & word.Bits;
    }

    /// <summary>
    /// Whether every cell of a box that another set of marks, begun for the same view, has is marked here too: so true where
    /// the other has none there.
    /// </summary>
    public bool HoldsAll(CellMarks other, Xna.Rectangle box)
    {
        for (var word = Reach(box); word.MoveNext();)
        {
            if ((other.cells[word.At] & ~cells[word.At] & word.Bits) != 0)
                return false;
        }
        return true;
    }

    /// <summary>The part of a box that its marked cells reach: the box cut down to their bounds, or an empty box.</summary>
    public Xna.Rectangle Bounds(Xna.Rectangle box)
    {
        var (first, last, firstRow, lastRow) = (int.MaxValue, -1, int.MaxValue, -1);
        for (var word = Reach(box); word.MoveNext();)
        {
            var marked = cells[word.At] & word.Bits;
            if (marked == 0)
                continue;

            first = Math.Min(first, word.Column * 64 + BitOperations.TrailingZeroCount(marked));
            last = Math.Max(last, word.Column * 64 + 63 - BitOperations.LeadingZeroCount(marked));
            (firstRow, lastRow) = (Math.Min(firstRow, word.Row), Math.Max(lastRow, word.Row));
        }
        if (last < 0)
            return default;

        var reach = new Xna.Rectangle(first * CellSide, firstRow * CellSide, (last - first + 1) * CellSide, (lastRow - firstRow + 1) * CellSide);
        return Xna.Rectangle.Intersect(box, reach);
    }

    /// <summary>
    /// The widest run of cells across a box, whole columns of them or whole rows, in which none is marked: the pixels it
    /// covers in the box, or an empty box when every column and every row holds a mark.
    /// </summary>
    public Xna.Rectangle WidestGap(Xna.Rectangle box)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return default;

        var (left, right, top, bottom) = Cells(box);
        var (rowFrom, rowLength, run) = (0, 0, 0);
        for (var y = top; y <= bottom; y++)
        {
            var isEmpty = true;
            for (var word = left / 64; word <= right / 64 && isEmpty; word++)
                isEmpty = (cells[y * words + word] & Bits(word, left, right)) == 0;
            run = isEmpty ? run + 1 : 0;
            if (run > rowLength)
                (rowFrom, rowLength) = (y - run + 1, run);
        }

        var (columnFrom, columnLength) = (0, 0);
        run = 0;
        for (var word = left / 64; word <= right / 64; word++)
        {
            var marked = 0UL;
            for (var y = top; y <= bottom; y++)
                marked |= cells[y * words + word];
            for (var x = Math.Max(left, word * 64); x <= Math.Min(right, word * 64 + 63); x++)
            {
                run = (marked >> (x - word * 64) & 1) == 0 ? run + 1 : 0;
                if (run > columnLength)
                    (columnFrom, columnLength) = (x - run + 1, run);
            }
        }

        var rows = new Xna.Rectangle(box.Left, rowFrom * CellSide, box.Width, rowLength * CellSide);
        var columns = new Xna.Rectangle(columnFrom * CellSide, box.Top, columnLength * CellSide, box.Height);
        var gap = (long)columns.Width * columns.Height >= (long)rows.Width * rows.Height ? columns : rows;
        return Xna.Rectangle.Intersect(box, gap);
    }

    /// <summary>The bits of a word that stand for the columns from <paramref name="left"/> to <paramref name="right"/>, both in.</summary>
    internal static ulong Bits(int word, int left, int right)
    {
        var from = Math.Max(left - word * 64, 0);
        var to = Math.Min(right - word * 64, 63);
        var upTo = to == 63 ? ulong.MaxValue : (1UL << (to + 1)) - 1;
        return upTo & ~((1UL << from) - 1);
    }

    /// <summary>The words that hold the cells a box of the view reaches, none for an empty box.</summary>
    WordWalk Reach(Xna.Rectangle box) => new(words, box);

    internal static (int Left, int Right, int Top, int Bottom) Cells(Xna.Rectangle box) =>
        (box.Left / CellSide, (box.Right - 1) / CellSide, box.Top / CellSide, (box.Bottom - 1) / CellSide);
}
