using static Pawlour.Desktop.Tests.QuadFrames;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop.Tests;

public sealed class CoveredDamageTests
{
    /// <summary>
    /// Frames of quads drawn before, between and after two opaque covers, as a café under a page and the page's cards over
    /// it, which change as play changes them; the covers stand still for a while and then move, grow, or turn see-through
    /// and so solid nowhere, and now and then a frame's covers are not to be trusted. Outside the damage every pixel must be
    /// made by the same quads in both frames: in a cover's solid box, from the last cover solid there on; elsewhere, all
    /// that reach it.
    /// </summary>
    [Fact]
    public void Outside_the_damage_cut_about_the_covers_every_pixel_shows_the_same_quads()
    {
        var random = new Random(11);
        var (under, between, over) = (Quads(random, 30), Quads(random, 6), Quads(random, 10));
        var covers = new[] { Box(6, 4, 40, 36), Box(20, 24, 38, 34) };
        var covered = new CoveredDamage();
        var damage = new Damage(KeptFrame.MostBoxes);
        var (last, lastCovers) = Frame(under, between, over, covers);
        covered.Begin(lastCovers, isTrusted: true);
        var cutSomewhere = false;
        for (var frame = 0; frame < 600; frame++)
        {
            (under, between, over) = (Edit(under, random), Edit(between, random), Edit(over, random));
            if (random.Next(12) == 0)
                covers[random.Next(2)] = Box(random.Next(-4, 30), random.Next(-4, 30), 10 + random.Next(40), 10 + random.Next(40));
            else if (random.Next(20) == 0)
                covers[0] = covers[0] with { Tint = Color.White.WithAlpha(0.5f + random.NextSingle() / 2) };
            var (now, nowCovers) = Frame(under, between, over, covers);
            damage.Clear();
            covered.Begin(nowCovers, isTrusted: random.Next(30) != 0);
            DamageFinder.Find(Painted(now), Painted(last), hasTextures: false, damage, new Place[now.Count], covered);

            var boxes = damage.Boxes;
            for (var i = 0; i < boxes.Count; i++)
                Assert.DoesNotContain(boxes.Skip(i + 1), other => other.Intersects(boxes[i]));
            for (var y = 0; y < Side; y++)
            {
                for (var x = 0; x < Side; x++)
                {
                    if (boxes.Any(box => box.Contains(x, y)))
                        continue;

                    var (was, shows) = (Shown(last, lastCovers, x, y), Shown(now, nowCovers, x, y));
                    cutSomewhere |= !Reaching(last, x, y).SequenceEqual(Reaching(now, x, y));
                    Assert.True(was.SequenceEqual(shows), $"Frame {frame} at {x},{y}.");
                }
            }
            (last, lastCovers) = (now, nowCovers);
        }
        Assert.True(cutSomewhere, "No damage was ever cut about a cover.");
    }

    /// <summary>
    /// A row of cards, each an opaque cover drawn after what lies under it, and a quad drawn just before one of them that
    /// reaches half under it: its damage is what lies outside that card, whichever of the row the card is.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(4)]
    public void A_quad_half_under_any_card_of_a_row_drawn_after_it_is_damage_only_beside_the_card(int card)
    {
        var covers = Enumerable.Range(0, 5).Select(i => new CoverQuads(10 * (i + 1), 10 * (i + 1) + 1, new Rect(40 * i, 0, 30, 30))).ToArray();
        var covered = new CoveredDamage();
        covered.Begin(covers, isTrusted: true);
        var damage = new Damage(mostBoxes: 16);

        covered.Add(damage, new Xna.Rectangle(40 * card - 10, 5, 20, 10), covers[card].First - 1, isNow: true);

        Assert.Equal(10 * 10, damage.Area);
    }

    [Fact]
    public void A_box_less_a_hole_is_the_bands_about_the_hole_and_a_box_that_misses_it_is_kept()
    {
        var (box, into) = (new Xna.Rectangle(0, 0, 10, 10), new List<Xna.Rectangle>());
        CoveredDamage.Subtract(box, new Xna.Rectangle(2, 3, 4, 5), into);
        Assert.Equal([new(0, 0, 10, 3), new(0, 8, 10, 2), new(0, 3, 2, 5), new(6, 3, 4, 5)], into);
        into.Clear();
        CoveredDamage.Subtract(box, new Xna.Rectangle(10, 0, 5, 5), into);
        Assert.Equal([box], into);
        into.Clear();
        CoveredDamage.Subtract(box, new Xna.Rectangle(-5, -5, 30, 30), into);
        Assert.Empty(into);
    }

    static List<Quad> Quads(Random random, int count) => [.. Enumerable.Range(0, count).Select(_ => RandomQuad(random))];

    /// <summary>The list, the café's quads, a cover, some between, the other cover, the rest; with the covers' solid boxes.</summary>
    static (List<Quad> Quads, CoverQuads[] Covers) Frame(List<Quad> under, List<Quad> between, List<Quad> over, Quad[] covers)
    {
        List<Quad> quads = [.. under, covers[0], .. between, covers[1], .. over];
        var (first, second) = (under.Count, under.Count + 1 + between.Count);
        return (quads, [new(first, first + 1, Solid(covers[0])), new(second, second + 1, Solid(covers[1]))]);
    }

    // Within its corners, less a little, as a page's solid box lies within its paint; an untinted cover alone is solid.
    static Rect Solid(Quad cover) => cover.Tint.A < 1 ? default : Rect.FromMinMax(cover.A.Position + new Vector2(0.5f), cover.C.Position - new Vector2(0.3f));

    /// <summary>The quads that reach a pixel from the last cover whose solid box holds it wholly, in the order they are drawn.</summary>
    static List<Quad> Shown(List<Quad> quads, CoverQuads[] covers, int x, int y)
    {
        var from = 0;
        foreach (var cover in covers)
        {
            var solid = cover.Solid;
            if (solid.Width > 0 && x >= MathF.Ceiling(solid.Min.X) && x + 1 <= MathF.Floor(solid.Max.X) && y >= MathF.Ceiling(solid.Min.Y) && y + 1 <= MathF.Floor(solid.Max.Y))
                from = cover.First;
        }
        return Reaching(quads.Skip(from), x, y);
    }
}
