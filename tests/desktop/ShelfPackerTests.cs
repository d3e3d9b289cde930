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
}
