using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop.Tests;

public sealed class DamageTests
{
    /// <summary>
    /// Boxes of every size thrown at a view as play's damage comes: the boxes kept must never overlap, must hold every
    /// pixel added, and must be no more than asked for, however the added ones cross.
    /// </summary>
    [Theory]
    [InlineData(Damage.MostBoxes)]
    [InlineData(KeptFrame.MostBoxes)]
    public void The_boxes_never_overlap_and_hold_every_pixel_added(int most)
    {
        const int side = 400;
        var random = new Random(11);
        var damage = new Damage(most);
        for (var frame = 0; frame < 60; frame++)
        {
            damage.Clear();
            var added = new bool[side, side];
            for (var count = random.Next(1, 40); count > 0; count--)
            {
                var (width, height) = (1 + random.Next(random.Next(2) == 0 ? 20 : 160), 1 + random.Next(random.Next(2) == 0 ? 20 : 160));
                var box = new Xna.Rectangle(random.Next(side - width), random.Next(side - height), width, height);
                damage.Add(box);
                for (var y = box.Top; y < box.Bottom; y++)
                {
                    for (var x = box.Left; x < box.Right; x++)
                        added[x, y] = true;
                }
            }

            var boxes = damage.Boxes;
            Assert.InRange(boxes.Count, 1, most);
            for (var i = 0; i < boxes.Count; i++)
                Assert.DoesNotContain(boxes.Skip(i + 1), other => other.Intersects(boxes[i]));
            Assert.Equal(boxes.Sum(box => (long)box.Width * box.Height), damage.Area);
            for (var y = 0; y < side; y++)
            {
                for (var x = 0; x < side; x++)
                {
                    if (added[x, y])
                        Assert.Contains(boxes, box => box.Contains(x, y));
                }
            }
        }
    }

    /// <summary>
    /// A customer walking past a long counter damages a tall box and a wide one that cross: painting the square around
    /// both would paint again nearly four times the pixels that changed.
    /// </summary>
    [Fact]
    public void Two_boxes_that_cross_are_painted_as_their_own_pixels_not_the_square_around_them()
    {
        var damage = new Damage();
        damage.Add(new Xna.Rectangle(100, 0, 40, 240));
        damage.Add(new Xna.Rectangle(0, 100, 240, 40));

        Assert.Equal(40 * 240 + 240 * 40 - 40 * 40, damage.Area);
    }
}
