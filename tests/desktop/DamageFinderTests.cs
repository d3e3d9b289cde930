using System.Runtime.CompilerServices;
using Tovarin.Engine.Drawing;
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

    /// <summary>
    /// Frames made as the stage makes them: most quads copied from the last frame in runs, which whatever came, went or
    /// changed before them moves along, some swapped, and a few copied quads that found their art at another place in the
    /// atlas since. Matched with the runs, every quad must follow the same quad of the last frame, alike or not, and leave
    /// the same damage, as when each quad is compared.
    /// </summary>
    [Fact]
    public void Runs_copied_from_the_last_frame_are_matched_as_comparing_each_quad_matches_them()
    {
        var random = new Random(9);
        // Stand-ins for places in the atlas, which only their identity is asked of here.
        AtlasSlot?[] slots = [null, (AtlasSlot)RuntimeHelpers.GetUninitializedObject(typeof(AtlasSlot)), (AtlasSlot)RuntimeHelpers.GetUninitializedObject(typeof(AtlasSlot))];
        var last = Enumerable.Range(0, 40).Select(_ => (Quad: RandomQuad(random), Slot: slots[random.Next(slots.Length)], From: -1)).ToList();
        var (copiedQuads, differing) = (0, 0);
        for (var frame = 0; frame < 400; frame++)
        {
            var now = last.Select((entry, at) => entry with { From = at }).ToList();
            for (var edits = random.Next(5); edits > 0; edits--)
            {
                var at = random.Next(now.Count);
                switch (random.Next(6))
                {
                    case 0:
                        now[at] = now[at] with { Quad = RandomQuad(random), From = -1 };
                        break;
                    case 1:
                        now.Insert(at, (RandomQuad(random), slots[random.Next(slots.Length)], -1));
                        break;
                    case 2 when now.Count > 1:
                        now.RemoveAt(at);
                        break;
                    case 3 when at + 1 < now.Count:
                        (now[at], now[at + 1]) = (now[at + 1], now[at]);
                        break;
                    case 4:
                        now[at] = now[at] with { Slot = slots[(Array.IndexOf(slots, now[at].Slot) + 1) % slots.Length] };
                        break;
                    default:
                        now[at] = now[at] with { Quad = now[at].Quad with { Tint = Color.White.WithAlpha(random.NextSingle()) }, From = -1 };
                        break;
                }
            }

            // The runs as the list notes them: copies that carry on on both sides joined, now and then cut where one
            // renderer's quads end and the next's begin.
            var runs = new List<CopiedRun>();
            for (var i = 0; i < now.Count; i++)
            {
                if (now[i].From < 0)
                    continue;
                if (runs.Count > 0 && runs[^1].End == i && runs[^1].From + runs[^1].Count == now[i].From && random.Next(4) > 0)
                    runs[^1] = runs[^1] with { Count = runs[^1].Count + 1 };
                else
                    runs.Add(new CopiedRun(i, now[i].From, 1));
            }
            copiedQuads += runs.Sum(run => run.Count);

            var (placesByRuns, placesByQuads) = (new Place[now.Count], new Place[now.Count]);
            var (byRuns, byQuads) = (new Damage(), new Damage());
            DamageFinder.Find(Painted(now, [.. runs]), Painted(last, []), hasTextures: false, byRuns, placesByRuns);
            DamageFinder.Find(Painted(now, []), Painted(last, []), hasTextures: false, byQuads, placesByQuads);
            Assert.Equal(placesByQuads, placesByRuns);
            Assert.Equal(byQuads.Boxes, byRuns.Boxes);
            differing += placesByQuads.Count(place => place.Last >= 0 && !place.IsSame);
            last = now;
        }

        // Most quads came copied, and some of those were matched where they differ.
        Assert.InRange(copiedQuads, 400 * 30, int.MaxValue);
        Assert.InRange(differing, 100, int.MaxValue);

        static PaintedQuads Painted(List<(Quad Quad, AtlasSlot? Slot, int From)> frame, CopiedRun[] runs) => new(
            frame.Select(entry => entry.Quad).ToArray(), frame.Select(entry => entry.Slot).ToArray(), new AtlasSlot?[frame.Count],
            frame.Select(entry => Bounds(entry.Quad)).ToArray(), copied: runs);
    }
}
