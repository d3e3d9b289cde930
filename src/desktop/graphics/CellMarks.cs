using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// The pixels that boxes marked so far reach, in square cells: a box is told to overlap them when it shares a cell with
/// one, which may say so of two boxes that lie a few pixels apart, never the other way. Marking costs a quad's cells, where
/// comparing every pair of quads would cost the square of the list.
/// </summary>
sealed class CellMarks
{
    /// <summary>Pixels along a cell's side: small enough that quads beside each other seldom share one.</summary>
    public const int CellSide = 8;

    // Each cell holds the round it was last marked in, so starting a round clears every mark at once.
    int[] cells = [];
    int columns;
    int round;

    /// <summary>Forgets every mark, for a view of this many pixels.</summary>
    public void Begin(int width, int height)
    {
        columns = (width + CellSide - 1) / CellSide;
        var size = columns * ((height + CellSide - 1) / CellSide);
        if (cells.Length < size || round == int.MaxValue)
            (cells, round) = (new int[Math.Max(size, cells.Length)], 0);
        round++;
    }

    /// <summary>Marks the cells that a box of the view reaches.</summary>
    public void Mark(Xna.Rectangle box)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return;

        var (left, right, top, bottom) = Cells(box);
        for (var y = top; y <= bottom; y++)
            cells.AsSpan(y * columns + left, right - left + 1).Fill(round);
    }

    /// <summary>Whether a box of the view reaches a cell that a box marked since <see cref="Begin"/> reaches.</summary>
    public bool Overlaps(Xna.Rectangle box)
    {
        if (box.Width <= 0 || box.Height <= 0)
            return false;

        var (left, right, top, bottom) = Cells(box);
        for (var y = top; y <= bottom; y++)
        {
            if (cells.AsSpan(y * columns + left, right - left + 1).Contains(round))
                return true;
        }
        return false;
    }

    static (int Left, int Right, int Top, int Bottom) Cells(Xna.Rectangle box) =>
        (box.Left / CellSide, (box.Right - 1) / CellSide, box.Top / CellSide, (box.Bottom - 1) / CellSide);
}
