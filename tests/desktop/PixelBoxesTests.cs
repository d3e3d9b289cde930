using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop.Tests;

public sealed class PixelBoxesTests
{
    /// <summary>
    /// The planning's own box sums stand in for the framework rectangle's: over boxes that touch, cross, hold one another,
    /// lie apart, and have no pixels or a negative size, each must give the same answer to the pixel.
    /// </summary>
    [Fact]
    public void Each_gives_what_the_framework_rectangle_gives()
    {
        var random = new Random(7);
        var boxes = new List<Xna.Rectangle> { default, new(0, 0, 10, 10), new(10, 0, 10, 10), new(0, 10, 10, 10), new(2, 2, 6, 6), new(9, 9, 2, 2), new(5, 5, 0, 8), new(3, -4, -2, 9) };
        for (var i = 0; i < 300; i++)
            boxes.Add(new Xna.Rectangle(random.Next(-20, 40), random.Next(-20, 40), random.Next(-3, 30), random.Next(-3, 30)));

        foreach (var a in boxes)
        {
            foreach (var b in boxes)
            {
                Assert.True(a.Intersects(b) == PixelBoxes.Overlap(a, b), $"{a} and {b} overlap");
                Assert.True(a.Contains(b) == PixelBoxes.Holds(a, b), $"{a} holds {b}");
                Assert.Equal(Xna.Rectangle.Intersect(a, b), PixelBoxes.Shared(a, b));
                Assert.Equal(Xna.Rectangle.Union(a, b), PixelBoxes.Around(a, b));
            }
        }
    }
}
