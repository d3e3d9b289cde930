using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// The words of <see cref="CellMarks"/> that hold the cells a box reaches, down each column of words in turn, with the bits
/// of each that lie in the box: the one walk that marking, clearing, asking and counting share.
/// </summary>
ref struct WordWalk
{
    readonly int words, left, right, top, bottom, lastColumn;

    /// <param name="words">How many words a row of cells takes.</param>
    public WordWalk(int words, Xna.Rectangle box)
    {
        this.words = words;
        if (box.Width <= 0 || box.Height <= 0)
        {
            (Row, bottom, lastColumn) = (0, -1, -1);
            return;
        }

        (left, right, top, bottom) = CellMarks.Cells(box);
        (Column, lastColumn, Row) = (left / 64, right / 64, top - 1);
        (At, Bits) = ((top - 1) * words + Column, CellMarks.Bits(Column, left, right));
    }

    /// <summary>Where the word lies among the marks.</summary>
    public int At { get; private set; }

    /// <summary>Which word of its row it is.</summary>
    public int Column { get; private set; }

    /// <summary>The row of cells.</summary>
    public int Row { get; private set; }

    /// <summary>The bits of the word that stand for cells in the box.</summary>
    public ulong Bits { get; private set; }

    /// <summary>Steps to the next word, down the column of words and then to the top of the next; false past the last.</summary>
    public bool MoveNext()
    {
        if (++Row <= bottom)
        {
            At += words;
            return true;
        }

        if (++Column > lastColumn)
            return false;

        (Row, At, Bits) = (top, top * words + Column, CellMarks.Bits(Column, left, right));
        return true;
    }
}
