using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop.Tests;

public sealed class BoxGroupsTests
{
    /// <summary>
    /// Damage as play makes it, over quads of every size: painting each group through its scissor box must blend into every
    /// pixel the same quads in the same order as painting each box on its own, and nothing into any other pixel.
    /// </summary>
    [Fact]
    public void Painting_the_groups_blends_every_pixel_as_painting_each_box_on_its_own()
    {
        const int side = 256;
        var random = new Random(23);
        var joined = 0;
        for (var frame = 0; frame < 200; frame++)
        {
            var bounds = Enumerable.Range(0, random.Next(1, 40)).Select(_ => Xna.Rectangle.Intersect(
                new(random.Next(-8, side), random.Next(-8, side), 1 + random.Next(random.Next(4) == 0 ? 120 : 30), 1 + random.Next(40)),
                new(0, 0, side, side))).Where(box => !box.IsEmpty).ToArray();

            // The quads that moved damage their own bounds, and a few other boxes come from the frame before.
            var damage = new Damage(KeptFrame.MostBoxes);
            foreach (var moved in bounds.Where(_ => random.Next(3) == 0))
                damage.Add(moved);
            for (var count = random.Next(3); count > 0; count--)
                damage.Add(new Xna.Rectangle(random.Next(side), random.Next(side), 1 + random.Next(40), 1 + random.Next(40)));
            var boxes = damage.Boxes;
            var bins = new Bins(boxes, bounds);

            var groups = new BoxGroups();
            groups.Gather(boxes, bins, bounds);
            var byGroup = Painted(bounds, Enumerable.Range(0, groups.Count).Select(group => (groups.Scissor(group), groups.Quads(group).ToArray())));
            var byBox = Painted(bounds, boxes.Select((box, index) => (box, bins[index].ToArray())));
            Assert.Equal(byBox.Keys.Order(), byGroup.Keys.Order());
            foreach (var (pixel, quads) in byBox)
                Assert.True(quads.SequenceEqual(byGroup[pixel]), $"frame {frame}: at {pixel} {string.Join(' ', byGroup[pixel])} in place of {string.Join(' ', quads)}");
            joined += boxes.Count - groups.Count;
        }
        Assert.True(joined > 100, $"only {joined} boxes joined a group");
    }

    /// <summary>
    /// A box cut in three about a gap between its mixed cells, under a customer reaching over all of it, is one group; two
    /// boxes apart with a rug between them reaching both are not, as the rug would be painted in the gap; nor when told not to join.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 2)]
    [InlineData(false, 3, 2)]
    public void Boxes_join_only_where_their_quads_stay_within_them(bool joins, int cutBoxGroups, int apartGroups)
    {
        Xna.Rectangle[] cut = [new(10, 10, 20, 8), new(10, 18, 6, 10), new(16, 18, 14, 10)];
        Xna.Rectangle[] customer = [new(12, 12, 16, 14), new(10, 10, 4, 4)];
        Assert.Equal(cutBoxGroups, Groups(cut, customer, joins));

        Xna.Rectangle[] apart = [new(0, 0, 10, 10), new(30, 0, 10, 10)];
        Xna.Rectangle[] rug = [new(5, 2, 30, 4)];
        Assert.Equal(apartGroups, Groups(apart, rug, joins));
    }

    static int Groups(Xna.Rectangle[] boxes, Xna.Rectangle[] bounds, bool joins)
    {
        var groups = new BoxGroups();
        groups.Gather(boxes, new Bins(boxes, bounds), bounds, joins);
        return groups.Count;
    }

    /// <summary>The quads drawn into each pixel reached, in order, painting each part's quads in order cut to its scissor box.</summary>
    static Dictionary<(int X, int Y), List<int>> Painted(Xna.Rectangle[] bounds, IEnumerable<(Xna.Rectangle Scissor, int[] Quads)> parts)
    {
        var pixels = new Dictionary<(int X, int Y), List<int>>();
        foreach (var (scissor, quads) in parts)
        {
            foreach (var quad in quads)
            {
                var reach = Xna.Rectangle.Intersect(bounds[quad], scissor);
                for (var y = reach.Top; y < reach.Bottom; y++)
                {
                    for (var x = reach.Left; x < reach.Right; x++)
                    {
                        if (!pixels.TryGetValue((x, y), out var drawn))
                            pixels[(x, y)] = drawn = [];
                        drawn.Add(quad);
                    }
                }
            }
        }
        return pixels;
    }

    sealed class Bins(IReadOnlyList<Xna.Rectangle> boxes, Xna.Rectangle[] bounds) : BoxGroups.IBins
    {
        readonly int[][] bins = [.. boxes.Select(box => Enumerable.Range(0, bounds.Length).Where(quad => bounds[quad].Intersects(box)).ToArray())];

        public ReadOnlySpan<int> this[int box] => bins[box];
    }
}
