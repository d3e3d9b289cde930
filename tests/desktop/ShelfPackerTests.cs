namespace Pawlour.Desktop.Tests;

public sealed class ShelfPackerTests
{
    const int Width = 4096;
    const int Height = 2048;

    // A busy café as its page holds it: hundreds of drawings, mostly small, a few up to the tallest that is shared, each
    // height class with only a handful, together well under half the page.
    static List<(int Width, int Height)> BusyBoxes()
    {
        var random = new Random(23);
        return [.. Enumerable.Range(0, 500).Select(i =>
        {
            var tallest = (i % 50) switch { 0 => 522, < 6 => 256, < 20 => 128, _ => 64 };
            var height = random.Next(6, tallest);
            return (Math.Max(4, (int)(height * (0.5 + random.NextDouble()))), height);
        })];
    }

    [Fact]
    public void Many_heights_well_under_half_the_page_all_find_room()
    {
        var boxes = BusyBoxes();
        Assert.InRange(boxes.Sum(box => (long)box.Width * box.Height), Width * Height / 4, Width * Height / 2);

        var packer = new ShelfPacker(Width, Height);
        var missed = boxes.Count(box => packer.Place(box.Width, box.Height) is null);

        Assert.Equal(0, missed);
    }

    [Fact]
    public void Boxes_stay_on_the_page_and_never_overlap_even_when_it_is_full()
    {
        var packer = new ShelfPacker(Width, Height);
        var placed = new List<(int X, int Y, int Width, int Height)>();
        foreach (var (width, height) in BusyBoxes().Concat(BusyBoxes()).Concat(BusyBoxes()).Append((Width + 1, 8)).Append((40, Height + 1)))
        {
            if (packer.Place(width, height) is var (x, y))
                placed.Add((x, y, width, height));
        }

        Assert.All(placed, box => Assert.True(box.X >= 0 && box.Y >= 0 && box.X + box.Width <= Width && box.Y + box.Height <= Height));
        var texels = new bool[Width * Height];
        foreach (var box in placed)
        {
            for (var row = box.Y; row < box.Y + box.Height; row++)
            {
                for (var column = box.X; column < box.X + box.Width; column++)
                {
                    Assert.False(texels[row * Width + column], $"overlap at {column}, {row}");
                    texels[row * Width + column] = true;
                }
            }
        }

        packer.Clear();
        Assert.Equal((0, 0), packer.Place(Width, Height));
    }

    /// <summary>
    /// A page kept in use for a long time: each round places the busy café's boxes again and then frees most of what is on
    /// it, at random. Freed room must be found again, no box may ever land on another, and an emptied page is whole.
    /// </summary>
    [Fact]
    public void Freed_room_is_used_again_without_overlaps()
    {
        var packer = new ShelfPacker(Width, Height);
        var owner = new int[Width * Height];
        var placed = new List<(int X, int Y, int Width, int Height, int Id)>();
        var random = new Random(7);
        var (id, offered, refused) = (0, 0, 0);
        for (var round = 0; round < 12; round++)
        {
            foreach (var (width, height) in BusyBoxes())
            {
                offered++;
                if (packer.Place(width, height) is not var (x, y))
                {
                    refused++;
                    continue;
                }
                Assert.True(x >= 0 && y >= 0 && x + width <= Width && y + height <= Height, $"{width}×{height} placed off the page");
                placed.Add((x, y, width, height, ++id));
                Mark(x, y, width, height, id);
            }

            // Freed as the atlas frees art that has gone off screen: most of it, in no particular order.
            foreach (var box in placed.Where(_ => random.NextDouble() < 0.7).ToList())
            {
                packer.Free(box.X, box.Y, box.Width);
                Mark(box.X, box.Y, box.Width, box.Height, 0);
                placed.Remove(box);
            }
        }

        // About half the page stays in use. Without freeing, the third round would already overflow it; with it, a box
        // is refused only now and then, when the free stretches lie on shelves of other heights.
        Assert.InRange(refused, 0, offered / 100);
        foreach (var box in placed)
            packer.Free(box.X, box.Y, box.Width);
        Assert.Equal((0, 0), packer.Place(Width, Height));

        void Mark(int x, int y, int width, int height, int by)
        {
            for (var row = y; row < y + height; row++)
            {
                foreach (ref var texel in owner.AsSpan(row * Width + x, width))
                {
                    if ((by == 0) == (texel == 0))
                        Assert.Fail($"box {by} lands on box {texel} in row {row}");
                    texel = by;
                }
            }
        }
    }

    /// <summary>Once the small boxes in the middle of a full page are freed, their rows take boxes of any height.</summary>
    [Fact]
    public void Rows_freed_in_the_middle_of_a_full_page_take_taller_boxes()
    {
        var packer = new ShelfPacker(Width, Height);
        var placed = new List<(int X, int Y)>();
        while (packer.Place(100, 30) is { } box)
            placed.Add(box);
        Assert.Null(packer.Place(300, 400));

        foreach (var (x, y) in placed.Where(box => box.Y is >= 600 and < 1400))
            packer.Free(x, y, 100);

        Assert.True(packer.Place(300, 400) is (_, >= 600 and <= 1000), "the tall box belongs in the freed rows");
        Assert.True(packer.Place(Width, 300) is (0, >= 600 and <= 1100), "and a wide one under it");
    }
}
