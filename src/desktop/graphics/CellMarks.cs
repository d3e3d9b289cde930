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
        if (box.Width <= 0 || box.Height <= 0)
            return;

        var (left, right, top, bottom) = Cells(box);
        for (var word = left / 64; word <= right / 64; word++)
        {
            var bits = Bits(word, left, right);
            for (var y = top; y <= bottom; y++)
                cells[y * words + word] |= bits;
        }
    }

    /// <summary>Whether a box of the view reaches a cell that a box marked since <see cref="Begin"/> reaches.</summary>
    public bool Overlaps(Xna.Rectangle box)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return false;

        var (left, right, top, bottom) = Cells(box);
        for (var word = left / 64; word <= right / 64; word++)
        {
            var bits = Bits(word, left, right);
            for (var y = top; y <= bottom; y++)
            {
                if ((cells[y * words + word] & bits) != 0)
                    return true;
            }
        }
        return false;
    }

    /// <summary>The bits of a word that stand for the columns from <paramref name="left"/> to <paramref name="right"/>, both in.</summary>
    static ulong Bits(int word, int left, int right)
    {
        var from = Math.Max(left - word * 64, 0);
        var to = Math.Min(right - word * 64, 63);
        var upTo = to == 63 ? ulong.MaxValue : (1UL << (to + 1)) - 1;
        return upTo & ~((1UL << from) - 1);
    }

    static (int Left, int Right, int Top, int Bottom) Cells(Xna.Rectangle box) =>
        (box.Left / CellSide, (box.Right - 1) / CellSide, box.Top / CellSide, (box.Bottom - 1) / CellSide);
}
