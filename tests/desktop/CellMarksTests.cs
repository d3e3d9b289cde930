using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop.Tests;

public sealed class CellMarksTests
{
    /// <summary>
    /// Boxes marked in a view wide enough that a row of cells takes more than one word, and others asked about: a box is
    /// told to overlap exactly when it shares a cell with one marked since the start, worked out cell by cell from the
    /// boxes themselves; so one that shares a pixel with a marked box always does.
    /// </summary>
    [Fact]
    public void A_box_overlaps_the_marks_exactly_when_it_shares_a_cell_with_a_marked_box()
    {
        const int Width = 1100, Height = 300;
        var random = new Random(3);
        var marks = new CellMarks();
        for (var round = 0; round < 20; round++)
        {
            marks.Begin(Width, Height);
            List<Xna.Rectangle> marked = [];
            for (var step = 0; step < 60; step++)
            {
                var box = RandomBox(random, Width, Height);
                if (random.Next(3) == 0)
                {
                    marks.Mark(box);
                    marked.Add(box);
                    continue;
                }

                var sharesCell = marked.Any(other => Cells(other).Intersects(Cells(box)));
                Assert.Equal(sharesCell, marks.Overlaps(box));
                Assert.True(sharesCell || !marked.Any(other => other.Intersects(box)));
            }
        }
    }

    static Xna.Rectangle RandomBox(Random random, int width, int height)
    {
        // Mostly small, as a quad is, with now and then one across most of the view.
        var (w, h) = random.Next(8) == 0 ? (random.Next(1, width), random.Next(1, height)) : (random.Next(1, 90), random.Next(1, 60));
        var (x, y) = (random.Next(0, width - w + 1), random.Next(0, height - h + 1));
        return new Xna.Rectangle(x, y, w, h);
    }

    static Xna.Rectangle Cells(Xna.Rectangle box)
    {
        const int Side = CellMarks.CellSide;
        var (left, top) = (box.Left / Side, box.Top / Side);
        return new Xna.Rectangle(left, top, (box.Right - 1) / Side - left + 1, (box.Bottom - 1) / Side - top + 1);
    }
}
