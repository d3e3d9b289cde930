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

    /// <summary>
    /// Boxes close enough that one box around them wastes few pixels are painted as one, so that they take one scissor box
    /// and one pass; boxes far apart, or closer than the slack allows, stay apart.
    /// </summary>
    [Theory]
    // A customer's head and the hand held out beside it, too far apart to be made one as they are added.
    [InlineData(64 * 64, 1, 0, 0, 40, 40, 100, 0, 40, 40)]
    // Two customers across the room.
    [InlineData(64 * 64, 2, 0, 0, 40, 40, 300, 200, 40, 40)]
    // The same head and hand with less slack, or told never to join.
    [InlineData(48 * 48, 2, 0, 0, 40, 40, 100, 0, 40, 40)]
    [InlineData(-1, 2, 0, 0, 40, 40, 100, 0, 40, 40)]
    public void Boxes_close_together_are_joined_within_the_slack(
        long slack, int left, int ax, int ay, int aw, int ah, int bx, int by, int bw, int bh)
    {
        var damage = new Damage(KeptFrame.MostBoxes);
        damage.Add(new Xna.Rectangle(ax, ay, aw, ah));
        damage.Add(new Xna.Rectangle(bx, by, bw, bh));
        var (had, area) = (damage.Boxes.Count, damage.Area);

        Assert.Equal(had - left, damage.JoinWithin(slack));
        Assert.Equal(left, damage.Boxes.Count);
        Assert.Equal(damage.Boxes.Sum(box => (long)box.Width * box.Height), damage.Area);
        Assert.True(damage.Area >= area);
    }

    /// <summary>
    /// Thought bubbles in a row: once two are one, the third lies close to the box around them, and joins it too; every
    /// pixel added is still in a box, and no two boxes overlap, however many were joined.
    /// </summary>
    [Fact]
    public void Joining_goes_on_while_the_box_grown_lies_close_to_another_and_keeps_every_pixel()
    {
        var damage = new Damage(KeptFrame.MostBoxes);
        Xna.Rectangle[] bubbles = [new(0, 0, 40, 40), new(100, 0, 40, 40), new(200, 0, 40, 40), new(400, 400, 30, 30)];
        foreach (var bubble in bubbles)
            damage.Add(bubble);

        Assert.Equal(4, damage.Boxes.Count);
        Assert.Equal(2, damage.JoinWithin(50 * 50));
        Assert.Equal([new Xna.Rectangle(0, 0, 240, 40), new Xna.Rectangle(400, 400, 30, 30)], damage.Boxes.OrderBy(box => box.X));

        var random = new Random(5);
        for (var frame = 0; frame < 40; frame++)
        {
            damage.Clear();
            var added = Enumerable.Range(0, random.Next(2, 16))
                .Select(_ => new Xna.Rectangle(random.Next(360), random.Next(360), 1 + random.Next(40), 1 + random.Next(40))).ToList();
            foreach (var box in added)
                damage.Add(box);
            damage.JoinWithin(64 * 64);
            var boxes = damage.Boxes;
            for (var i = 0; i < boxes.Count; i++)
                Assert.DoesNotContain(boxes.Skip(i + 1), other => other.Intersects(boxes[i]));
            foreach (var box in added)
                Assert.Equal((long)box.Width * box.Height, boxes.Sum(kept => (long)Xna.Rectangle.Intersect(kept, box).Width * Xna.Rectangle.Intersect(kept, box).Height));
        }
    }
}
