using static Pawlour.Desktop.Tests.QuadFrames;

namespace Pawlour.Desktop.Tests;

public sealed class DamageFinderTests
{
    /// <summary>
    /// Frames that each change the last a little, as play does: quads move, change tint, come, go, and swap places in the
    /// list without moving, which changes which is drawn over the other. Outside the damage, every pixel must be reached
    /// by the same quads in the same order in both frames, which is what makes it the same pixel; and the boxes must
    /// never overlap, or a pixel would be blended twice.
    /// </summary>
    [Fact]
    public void Outside_the_damage_every_pixel_is_reached_by_the_same_quads_in_the_same_order()
    {
        var random = new Random(5);
        var last = Enumerable.Range(0, 40).Select(_ => RandomQuad(random)).ToList();
        var damage = new Damage();
        for (var frame = 0; frame < 400; frame++)
        {
            var now = Edit(last, random);
            damage.Clear();
            DamageFinder.Find(Painted(now), Painted(last), hasTextures: false, damage);

            var boxes = damage.Boxes;
            Assert.InRange(boxes.Count, 0, Damage.MostBoxes);
            for (var i = 0; i < boxes.Count; i++)
                Assert.DoesNotContain(boxes.Skip(i + 1), other => other.Intersects(boxes[i]));
            Assert.Equal(boxes.Sum(box => (long)box.Width * box.Height), damage.Area);
            for (var y = 0; y < Side; y++)
            {
                for (var x = 0; x < Side; x++)
                {
                    if (!boxes.Any(box => box.Contains(x, y)))
                        Assert.Equal(Reaching(last, x, y), Reaching(now, x, y));
                }
            }
            last = now;
        }
    }

    [Fact]
    public void A_frame_like_the_last_has_no_damage_and_one_quad_that_came_between_others_damages_only_its_own_pixels()
    {
        var (a, b, c) = (Box(0, 0, 10, 10), Box(30, 30, 10, 10), Box(50, 0, 10, 10));
        var damage = new Damage();
        DamageFinder.Find(Painted([a, c]), Painted([a, c]), hasTextures: false, damage);
        Assert.Empty(damage.Boxes);

        DamageFinder.Find(Painted([a, b, c]), Painted([a, c]), hasTextures: false, damage);
        Assert.Equal([Bounds(b)], damage.Boxes);
    }
}
