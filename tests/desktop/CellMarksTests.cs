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

    /// <summary>
    /// Marks in a view wide enough that a row of cells takes more than one word, counted, bounded and searched for gaps within
    /// random boxes, each worked out cell by cell from the boxes marked; and marks copied where another set has them, and
    /// whether the copy holds all of them in a box; and marks cleared from a box.
    /// </summary>
    [Fact]
    public void The_marks_in_a_box_are_counted_bounded_copied_and_the_widest_unmarked_run_found_as_the_cells_say()
    {
        const int Width = 1100, Height = 300, Side = CellMarks.CellSide;
        var random = new Random(5);
        var (marks, copied) = (new CellMarks(), new CellMarks());
        for (var round = 0; round < 20; round++)
        {
            marks.Begin(Width, Height);
            copied.Begin(Width, Height);
            var marked = new HashSet<(int X, int Y)>();
            for (var step = 0; step < 8; step++)
            {
                var box = RandomBox(random, Width, Height);
                marks.Mark(box);
                marked.UnionWith(CellsIn(Cells(box)));
            }

            var copiedCells = new HashSet<(int X, int Y)>();
            for (var step = 0; step < 40; step++)
            {
                var box = RandomBox(random, Width, Height);
                var cells = Cells(box);
                var inBox = CellsIn(cells).Where(marked.Contains).ToList();
                Assert.Equal(inBox.Count, marks.Count(box));
                Assert.Equal(cells.Width * cells.Height, CellMarks.CellsOf(box));

                var bounds = inBox.Count == 0 ? default : Xna.Rectangle.Intersect(box, new Xna.Rectangle(
                    inBox.Min(cell => cell.X) * Side, inBox.Min(cell => cell.Y) * Side,
                    (inBox.Max(cell => cell.X) - inBox.Min(cell => cell.X) + 1) * Side, (inBox.Max(cell => cell.Y) - inBox.Min(cell => cell.Y) + 1) * Side));
                Assert.Equal(bounds, marks.Bounds(box));

                // The widest run of whole columns, or of whole rows, without a mark.
                var columns = Run(Enumerable.Range(cells.Left, cells.Width), x => Enumerable.Range(cells.Top, cells.Height).All(y => !marked.Contains((x, y))));
                var rows = Run(Enumerable.Range(cells.Top, cells.Height), y => Enumerable.Range(cells.Left, cells.Width).All(x => !marked.Contains((x, y))));
                var gap = marks.WidestGap(box);
                var widest = Math.Max(columns.Length * Side * (long)box.Height, rows.Length * Side * (long)box.Width);
                Assert.True(widest == 0 ? gap.IsEmpty : !gap.IsEmpty);
                Assert.True(box.Contains(gap) || gap.IsEmpty);
                Assert.DoesNotContain(CellsIn(Cells(gap)), marked.Contains);
                Assert.True(gap.IsEmpty || gap.Width == box.Width || gap.Height == box.Height);

                // The copy holds all the marks in a box once every marked cell there has been copied.
                Assert.Equal(inBox.All(copiedCells.Contains), copied.HoldsAll(marks, box));
                if (random.Next(2) == 0)
                {
                    copied.MarkShared(marks, box);
                    copiedCells.UnionWith(inBox);
                }
            }
            var everywhere = new Xna.Rectangle(0, 0, Width, Height);
            Assert.Equal(copiedCells.Count, copied.Count(everywhere));
            Assert.All(copiedCells, cell => Assert.True(copied.Overlaps(new Xna.Rectangle(cell.X * Side, cell.Y * Side, 1, 1))));

            // Clearing a box forgets the marks of its cells and no others; an empty box reaches no cell.
            var cleared = RandomBox(random, Width, Height);
            copied.Clear(cleared);
            Assert.Equal(copiedCells.Count(cell => !CellsIn(Cells(cleared)).Contains(cell)), copied.Count(everywhere));
            Assert.False(copied.Overlaps(cleared));
            var empty = new Xna.Rectangle(cleared.X, cleared.Y, 0, cleared.Height);
            marks.Mark(empty);
            Assert.Equal((false, 0, true, default), (marks.Overlaps(empty), marks.Count(empty), copied.HoldsAll(marks, empty), marks.Bounds(empty)));
        }

        static (int From, int Length) Run(IEnumerable<int> places, Func<int, bool> isEmpty)
        {
            var (best, run, from) = ((From: 0, Length: 0), 0, 0);
            foreach (var place in places)
            {
                (run, from) = isEmpty(place) ? (run + 1, run == 0 ? place : from) : (0, from);
                if (run > best.Length)
                    best = (from, run);
            }
            return best;
        }
    }

    static IEnumerable<(int X, int Y)> CellsIn(Xna.Rectangle cells) =>
        from y in Enumerable.Range(cells.Top, cells.Height) from x in Enumerable.Range(cells.Left, cells.Width) select (x, y);

    static Xna.Rectangle RandomBox(Random random, int width, int height)
    {
        // Mostly small, as a quad is, with now and then one across most of the view.
        var (w, h) = random.Next(8) == 0 ? (random.Next(1, width), random.Next(1, height)) : (random.Next(1, 90), random.Next(1, 60));
        var (x, y) = (random.Next(0, width - w + 1), random.Next(0, height - h + 1));
        return new Xna.Rectangle(x, y, w, h);
    }

    /// <summary>The cells a box reaches: none for an empty one.</summary>
    static Xna.Rectangle Cells(Xna.Rectangle box)
    {
        const int Side = CellMarks.CellSide;
        if (box.Width <= 0 || box.Height <= 0)
            return default;

        var (left, top) = (box.Left / Side, box.Top / Side);
        return new Xna.Rectangle(left, top, (box.Right - 1) / Side - left + 1, (box.Bottom - 1) / Side - top + 1);
    }
}
