using Xna = Microsoft.Xna.Framework;
using static Pawlour.Desktop.Tests.QuadFrames;

namespace Pawlour.Desktop.Tests;

public sealed class BackgroundQuadsTests
{
    const int Frames = 240;

    /// <summary>
    /// Frames that each change the last a little, as play does. At every pixel that a damaged box starts from the background's
    /// picture, the background's quads that reach it, then the others, must be the quads that reach it in the list's own
    /// order, which is what makes painting the rest over the background's picture come to the same pixel; the mixed cells,
    /// where that fails, must be split off to be painted with every quad. And outside the changes the background's picture
    /// must be reached by the same quads as in the frame before, or a pixel kept from it would be stale. Worked out pixel by
    /// pixel, not by cells.
    /// </summary>
    [Fact]
    public void The_background_then_the_rest_reach_every_pixel_in_the_lists_order_and_its_picture_changes_only_where_it_says()
    {
        var random = new Random(7);
        var last = Enumerable.Range(0, 40).Select(_ => RandomQuad(random)).ToList();
        var background = new BackgroundQuads();
        var (damage, held, mixedPixels) = (new Damage(), 0L, 0L);
        List<Quad> lastKept = [];
        for (var frame = 0; frame < Frames; frame++)
        {
            var now = frame % 4 == 0 ? Edit(last, random) : last;
            var places = new Place[now.Count];
            damage.Clear();
            DamageFinder.Find(Painted(now), Painted(last), hasTextures: false, damage, places);
            background.Follow(Painted(now), Painted(last), places, Side, Side);
            var (overBackground, whole) = (new List<Xna.Rectangle>(), new List<Xna.Rectangle>());
            background.Split(new Xna.Rectangle(0, 0, Side, Side), overBackground, whole);

            var kept = now.Where((_, i) => background.Holds(i)).ToList();
            var rest = now.Where((_, i) => !background.Holds(i)).ToList();
            Assert.Equal(kept.Count, background.Count);
            held += kept.Count;
            var (nowReach, keptReach, restReach, lastKeptReach) = (Reach(now), Reach(kept), Reach(rest), Reach(lastKept));
            for (var y = 0; y < Side; y++)
            {
                for (var x = 0; x < Side; x++)
                {
                    var isOver = overBackground.Count(box => box.Contains(x, y));
                    Assert.Equal(1, isOver + whole.Count(box => box.Contains(x, y)));
                    if (isOver == 1)
                        Assert.Equal(nowReach(x, y), [.. keptReach(x, y), .. restReach(x, y)]);
                    else
                        mixedPixels++;
                    if (!background.Changes.Boxes.Any(box => box.Contains(x, y)))
                        Assert.Equal(lastKeptReach(x, y), keptReach(x, y));
                }
            }
            (last, lastKept) = (now, kept);
        }

        // Most quads stand still most of the time, so most must be kept, or the test proves little; and some cells must be
        // mixed, but few.
        Assert.InRange(held / (double)Frames, 20, 40);
        Assert.InRange(mixedPixels / (double)(Frames * Side * Side), 0.001, 0.2);
    }

    /// <summary>
    /// The same, with opaque covers among the quads, as a screen's page over a café whose customers move under its edge: in
    /// the cells where a cover of the background is solid, a damaged part leaves out every quad drawn before it, and the
    /// pixel must still come out as the list's order makes it, which hides all that lies under the cover. Worked out pixel
    /// by pixel: the quads that reach a pixel from the last one solid there, in the list's order, against the background's
    /// and then the rest that the part paints, from the last solid one there.
    /// </summary>
    [Fact]
    public void Under_a_cover_the_background_then_the_rest_left_after_it_reach_every_pixel_as_the_list_does()
    {
        var random = new Random(11);
        List<Quad> under = [Box(3, 20, 8, 8), RandomQuad(random), RandomQuad(random)];
        var over = Enumerable.Range(0, 16).Select(_ => RandomQuad(random)).ToList();
        var (wide, narrow) = (Box(4, 6, 50, 44), Box(30, 20, 30, 40));
        List<Quad> last = [];
        var background = new BackgroundQuads();
        var (hidden, parts) = (0L, 0L);
        for (var frame = 0; frame < Frames; frame++)
        {
            // What lies under the covers moves as a customer does beside a page, and now and then more comes and goes.
            under = frame % 8 == 0 ? [under[0], .. Edit(under[1..], random)] : [Shifted(under[0], frame % 2 * 2 - 1), .. under[1..]];
            over = frame % 2 == 0 ? Edit(over, random) : over;
            List<Quad> now = [.. under, wide, .. over.Take(8), narrow, .. over.Skip(8)];
            var (first, second) = (under.Count, under.Count + 9);
            CoverQuads[] covers = [new(first, first + 1, Solid(wide)), new(second, second + 1, Solid(narrow))];
            var places = new Place[now.Count];
            DamageFinder.Find(Painted(now), Painted(last), hasTextures: false, new Damage(), places);
            background.Follow(Painted(now), Painted(last), places, Side, Side, covers);
            var (overBackground, whole, firsts) = (new List<Xna.Rectangle>(), new List<Xna.Rectangle>(), new List<int>());
            background.Split(new Xna.Rectangle(0, 0, Side, Side), overBackground, whole);
            background.Hide(overBackground, firsts);

            var indices = Enumerable.Range(0, now.Count).ToList();
            for (var y = 0; y < Side; y++)
            {
                for (var x = 0; x < Side; x++)
                {
                    var part = overBackground.FindIndex(box => box.Contains(x, y));
                    Assert.Equal(1, (part >= 0 ? 1 : 0) + whole.Count(box => box.Contains(x, y)));
                    if (part < 0)
                        continue;

                    var reach = indices.Where(i => Bounds(now[i]).Contains(x, y)).ToList();
                    List<int> painted = [.. reach.Where(background.Holds), .. reach.Where(i => !background.Holds(i) && i >= firsts[part])];
                    Assert.Equal(Seen(reach, x, y), Seen(painted, x, y));
                    (hidden, parts) = (hidden + (firsts[part] > 0 ? 1 : 0), parts + 1);
                }
            }
            last = now;

            List<int> Seen(List<int> quads, int x, int y) =>
                quads[Math.Max(0, quads.FindLastIndex(i => covers.Any(cover => cover.First == i && cover.Solid.Contains(new Vector2(x + 0.5f, y + 0.5f)))))..];
        }

        // The covers must hide something, in a good share of the pixels, or the test proves little.
        Assert.InRange(hidden / (double)parts, 0.05, 0.9);
    }

    /// <summary>
    /// A cover of two quads, a page's frame's strip and its middle, over a café whose customer walks under the strip's outer
    /// edge, and a card on the page that lies over the strip's inner part, as the third column's cards lie in the cat
    /// collection. A strip that stands still joins the background all the same, the cells that it shares with the customer
    /// painted whole, so the page hides everything under it and the card joins too; one that stirs stays out, and the middle
    /// still hides what lies under it in the cells away from the strip, while the card over the strip stays out with it.
    /// Either way every pixel comes out as the list's order makes it.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    public void A_page_over_a_cafe_moving_under_the_strip_of_its_frame_hides_what_lies_under_it_and_keeps_its_cards(
        bool stripStirs, bool stripJoins, bool cardJoins)
    {
        const int View = 256;
        var random = new Random(3);
        List<Quad> under = [RandomQuad(random), RandomQuad(random), RandomQuad(random)];
        var over = Enumerable.Range(0, 10).Select(_ => RandomQuad(random)).ToList();
        var (strip, middle, card) = (Box(4, 0, 12, View), Box(16, 0, View - 20, View), Box(10, 40, 60, 60));
        var solid = Rect.FromMinMax(new Vector2(5, 1), new Vector2(View - 5, View - 1));
        List<Quad> last = [];
        var background = new BackgroundQuads();
        var (hidden, parts) = (0L, 0L);
        for (var frame = 0; frame < 40; frame++)
        {
            // One customer walks under the strip and another under the middle.
            under = [Box(2 + frame % 2, 10, 10, 200), Box(100 + frame % 3, 100, 12, 12), .. frame % 8 == 0 ? Edit(under[2..], random) : under[2..]];
            over = frame % 3 == 0 ? Edit(over, random) : over;
            var stripNow = stripStirs && frame % 8 < 4 ? strip with { Tint = Color.White.WithAlpha(0.9f) } : strip;
            List<Quad> now = [.. under, stripNow, middle, card, .. over];
            var (frameHidden, frameParts) = StepOverCafe(background, now, last, new(under.Count, under.Count + 2, solid), View);
            (hidden, parts, last) = (hidden + frameHidden, parts + frameParts, now);
        }

        Assert.Equal([stripJoins, true, cardJoins], new[] { background.Holds(under.Count), background.Holds(under.Count + 1), background.Holds(under.Count + 2) });
        Assert.InRange(hidden / (double)parts, 0.3, 0.99);
    }

    /// <summary>
    /// The cat tray over the café: a customer walks under the outer edge of its frame's strip, which stands still and joins
    /// with the cells it shares with the customer mixed. A card's star that reaches over that edge, and the digit on it,
    /// share with the customer only those mixed cells, which are painted with every quad from the background colour
    /// whether the star is in or out, so both join; a star that also reaches a ribbon fluttering on the tray, in cells that
    /// are not mixed, stays out. Every pixel comes out as the list's order makes it.
    /// </summary>
    [Fact]
    public void A_star_over_the_edge_of_a_still_tray_joins_where_all_it_shares_with_the_customer_under_the_edge_is_mixed()
    {
        const int View = 256;
        var (strip, middle) = (Box(4, 0, 12, View), Box(16, 0, View - 20, View));
        var (star, digit, starByRibbon) = (Box(5, 120, 10, 10), Box(7, 122, 6, 6), Box(5, 158, 10, 10));
        var solid = Rect.FromMinMax(new Vector2(5, 1), new Vector2(View - 5, View - 1));
        List<Quad> last = [];
        var background = new BackgroundQuads();
        for (var frame = 0; frame < 20; frame++)
        {
            List<Quad> under = [Box(2 + frame % 2, 10, 10, 200), Box(100 + frame % 3, 100, 12, 12)];
            var ribbon = Box(10 + frame % 2, 160, 6, 6);
            List<Quad> now = [.. under, strip, middle, star, digit, ribbon, starByRibbon];
            StepOverCafe(background, now, last, new(under.Count, under.Count + 2, solid), View);
            last = now;
        }

        var first = 2;
        Assert.Equal([true, true, true, true, false, false], Enumerable.Range(first, 6).Select(background.Holds));
    }

    /// <summary>
    /// One frame of a page over the café, its one cover given: matched against the last frame and followed, and every pixel
    /// of the parts that start from the background's picture checked against the list's order, in which nothing drawn
    /// before the cover shows where it is solid. Tells how many of those pixels start from the cover's first quad, and how
    /// many there are.
    /// </summary>
    static (long Hidden, long Parts) StepOverCafe(BackgroundQuads background, List<Quad> now, List<Quad> last, CoverQuads cover, int view)
    {
        var places = new Place[now.Count];
        DamageFinder.Find(Painted(now, view), Painted(last, view), hasTextures: false, new Damage(), places);
        background.Follow(Painted(now, view), Painted(last, view), places, view, view, [cover]);
        var (overBackground, whole, firsts) = (new List<Xna.Rectangle>(), new List<Xna.Rectangle>(), new List<int>());
        background.Split(new Xna.Rectangle(0, 0, view, view), overBackground, whole);
        background.Hide(overBackground, firsts);

        var bounds = now.Select(quad => DamageFinder.Bounds(quad, view, view)).ToList();
        var (hidden, parts) = (0L, 0L);
        for (var y = 0; y < view; y++)
        {
            for (var x = 0; x < view; x++)
            {
                var part = overBackground.FindIndex(box => box.Contains(x, y));
                if (part < 0)
                    continue;

                var reach = Enumerable.Range(0, now.Count).Where(i => bounds[i].Contains(x, y)).ToList();
                List<int> painted = [.. reach.Where(background.Holds), .. reach.Where(i => !background.Holds(i) && i >= firsts[part])];
                var isSolid = cover.Solid.Contains(new Vector2(x + 0.5f, y + 0.5f));
                Assert.Equal(Seen(reach), Seen(painted));
                (hidden, parts) = (hidden + (firsts[part] > 0 ? 1 : 0), parts + 1);

                List<int> Seen(List<int> quads) =>
                    isSolid && quads.FindIndex(i => i >= cover.First && i < cover.End) is >= 0 and var at ? quads[at..] : quads;
            }
        }
        return (hidden, parts);
    }

    static Quad Shifted(Quad quad, float by, float down = 0)
    {
        var step = new Vector2(by, down);
        return quad with
        {
            A = quad.A with { Position = quad.A.Position + step },
            B = quad.B with { Position = quad.B.Position + step },
            C = quad.C with { Position = quad.C.Position + step },
            D = quad.D with { Position = quad.D.Position + step },
        };
    }

    static Rect Solid(Quad quad) => Rect.FromMinMax(quad.A.Position + new Vector2(1), quad.C.Position - new Vector2(1));

    /// <summary>
    /// A café moves under the left strip of a page's frame, which stays out of the background; the page's middle, which
    /// shares the cells along its edge with that strip but not a pixel, joins all the same, and so do the cards on it, with
    /// just those cells split off to be painted whole. A quad that lies over the moving one with much of itself stays out.
    /// </summary>
    [Fact]
    public void A_page_joins_beside_the_strip_of_its_frame_that_lies_over_a_moving_cafe_and_only_the_shared_cells_are_painted_whole()
    {
        const int View = 256;
        var background = new BackgroundQuads();
        var (strip, page, card, lamp) = (Box(3, 0, 4, View), Box(7, 0, View - 7, View), Box(64, 64, 64, 64), Box(0, 100, 40, 40));
        var last = new List<Quad>();
        for (var frame = 0; frame < 10; frame++)
        {
            // A customer walks up and down beside the page, under its frame's strip and the lamp.
            List<Quad> now = [Box(0, 4 + frame % 2, 6, 200), strip, page, card, lamp];
            var places = new Place[now.Count];
            DamageFinder.Find(Painted(now, View), Painted(last, View), hasTextures: false, new Damage(), places);
            background.Follow(Painted(now, View), Painted(last, View), places, View, View);
            last = now;
        }

        Assert.Equal([false, false, true, true, false], Enumerable.Range(0, 5).Select(background.Holds));
        var (overBackground, whole) = (new List<Xna.Rectangle>(), new List<Xna.Rectangle>());
        background.Split(new Xna.Rectangle(0, 0, View, View), overBackground, whole);
        Assert.Equal([new Xna.Rectangle(0, 0, 8, View)], whole);
        Assert.Equal([new Xna.Rectangle(8, 0, View - 8, View)], overBackground);
    }

    /// <summary>
    /// A see-through shade over the room, as photo mode's over the café, whose lower edge a cat's head bobs under: with little
    /// on it, it stays out of the background, so a damaged box over the cat starts from the room's picture and blends the
    /// cat and the shade, rather than painting every quad under the shade again from the background colour in the cells
    /// that the two share; with a card on it that reaches more of its cells than the cat does, it joins, and just those
    /// cells are painted whole, as a page's middle is.
    /// </summary>
    [Fact]
    public void A_large_quad_over_a_moving_one_joins_with_its_shared_cells_mixed_only_when_it_carries_more_still_quads_than_it_shares_cells()
    {
        const int View = 256;
        (string What, Quad OnShade, bool Joins)[] cases =
        [
            ("a button", Box(200, 8, 6, 6), false),
            ("a card", Box(8, 8, 64, 64), true),
        ];
        foreach (var (what, onShade, joins) in cases)
        {
            var background = new BackgroundQuads();
            var (room, shade) = (Box(0, 0, View, View), Box(0, 0, View, 96));
            var last = new List<Quad>();
            for (var frame = 0; frame < 10; frame++)
            {
                List<Quad> now = [room, Box(100, 88 + frame % 2, 16, 24), shade, onShade];
                var places = new Place[now.Count];
                DamageFinder.Find(Painted(now, View), Painted(last, View), hasTextures: false, new Damage(), places);
                background.Follow(Painted(now, View), Painted(last, View), places, View, View);
                last = now;
            }

            var held = Enumerable.Range(0, 4).Select(background.Holds).ToList();
            Assert.True(held.SequenceEqual([true, false, joins, joins]), $"With {what} on the shade, held: {string.Join(", ", held)}.");
            var (overBackground, whole) = (new List<Xna.Rectangle>(), new List<Xna.Rectangle>());
            background.Split(new Xna.Rectangle(0, 0, View, View), overBackground, whole);
            Assert.True(joins == whole.Count > 0, $"With {what} on the shade, painted whole: {string.Join(", ", whole)}.");
            Assert.All(whole, part => Assert.True(part.Top >= 80 && part.Bottom <= 104, $"With {what} on the shade, painted whole: {part}."));
        }
    }

    /// <summary>
    /// A tail that stirs again as soon as it has joined waits twice as long each time before it joins again, up to the
    /// longest wait; once it has stayed in for that long, its next stir is waited out for the shortest again.
    /// </summary>
    [Fact]
    public void A_tail_that_stirs_soon_after_joining_waits_twice_as_long_each_time_and_one_that_held_long_starts_over()
    {
        var background = new BackgroundQuads();
        var (tail, stirred) = (Box(10, 10, 8, 8), Box(10, 10, 8, 9));
        var last = new List<Quad> { tail };
        var (joins, stirs) = (new List<int>(), new List<int>());
        var wasIn = false;
        for (var frame = 0; frame < 6000; frame++)
        {
            // Stirring the frame after each of its first ten joins, then left alone until frame 5000.
            var now = new List<Quad> { (wasIn && joins.Count < 10) || frame == 5000 ? (last[0] == tail ? stirred : tail) : last[0] };
            if (now[0] != last[0])
                stirs.Add(frame);
            var places = new Place[1];
            DamageFinder.Find(Painted(now), Painted(last), hasTextures: false, new Damage(), places);
            background.Follow(Painted(now), Painted(last), places, Side, Side);
            if (background.Holds(0) && !wasIn)
                joins.Add(frame);
            (wasIn, last) = (background.Holds(0), now);
        }

        var waits = joins.Skip(1).Select(join => join - stirs.Last(stir => stir < join)).ToList();
        Assert.Equal([6, 12, 24, 48, 96, 192, 384, 768, BackgroundQuads.MostStillFrames, BackgroundQuads.FewestStillFrames], waits);
    }

    /// <summary>
    /// A room of 16 tiles, no two in the same cell, in which, each time all have joined, either every tile is dimmed or lit again at once, as photo
    /// mode's dim comes and goes, or one tile stirs alone. The dim is the scene's change and no tile's own, so every tile
    /// joins again after the shortest wait each time; the tile that stirs alone waits twice as long each time, as a tail does.
    /// </summary>
    [Fact]
    public void A_dim_over_the_whole_background_doubles_no_wait_while_a_tile_stirring_alone_still_waits_twice_as_long()
    {
        List<Quad> room = [.. Enumerable.Range(0, 16).Select(tile => Box(4 + tile % 4 * 16, 4 + tile / 4 * 16, 8, 8))];
        List<Quad> dimmed = [.. room.Select(quad => quad with { Tint = Color.White.WithAlpha(0.7f) })];
        (string What, Func<List<Quad>, List<Quad>> Change, int[] Waits)[] cases =
        [
            ("the whole room dimmed and lit", now => now[0] == room[0] ? dimmed : room, [3, 3, 3, 3, 3, 3]),
            ("one tile stirring", now => [now[0] == room[0] ? dimmed[0] : room[0], .. room[1..]], [6, 12, 24, 48, 96, 192]),
        ];
        foreach (var (what, change, expected) in cases)
        {
            var background = new BackgroundQuads();
            var (last, changes, waits) = (new List<Quad>(), new List<int>(), new List<int>());
            for (var frame = 0; frame < 1000 && waits.Count < expected.Length; frame++)
            {
                var allIn = last.Count > 0 && Enumerable.Range(0, last.Count).All(background.Holds);
                if (allIn && changes.Count > 0 && waits.Count < changes.Count)
                    waits.Add(frame - 1 - changes.Last());
                var now = last.Count == 0 ? room : allIn ? change(last) : last;
                if (allIn)
                    changes.Add(frame);
                var places = new Place[now.Count];
                DamageFinder.Find(Painted(now), Painted(last), hasTextures: false, new Damage(), places);
                background.Follow(Painted(now), Painted(last), places, Side, Side);
                last = now;
            }
            Assert.True(expected.SequenceEqual(waits), $"With {what}, the waits were {string.Join(", ", waits)}.");
        }
    }

    /// <summary>
    /// Scenery whose quads have been knocked out soon after joining, again and again, until they wait 96 frames to join. A
    /// page that slides in over them and takes their places in the list is other art elsewhere, and joins as soon as it has
    /// stood still for the shortest wait after coming to rest; while a digit that turns where one of them stood keeps its
    /// wait, doubled, and so stops churning the background.
    /// </summary>
    [Fact]
    public void A_page_taking_the_places_of_long_waiting_scenery_joins_soon_after_it_rests_and_a_digit_turning_in_place_waits_long()
    {
        const int View = 256;
        List<Quad> scenery = [Box(10, 10, 40, 16), Box(80, 10, 30, 30), Box(150, 40, 20, 10)];
        List<Quad> stirred = [.. scenery.Select(quad => quad with { Tint = Color.White.WithAlpha(0.9f) })];
        List<Quad> page = [Box(0, 0, 12, View), Box(12, 0, View - 24, View), Box(View - 12, 0, 12, View)];
        (string What, Func<int, List<Quad>> Shown, int Rests, int Waits)[] cases =
        [
            // Sliding up from below the view, 40 pixels a frame, to rest 7 frames after it opens.
            ("a page sliding in", opened => [.. page.Select(quad => Shifted(quad, 0, Math.Max(0, 280 - 40 * opened)))], 7, BackgroundQuads.FewestStillFrames),
            ("a digit turned in place", _ => [Box(10, 10, 38, 16), .. scenery[1..]], 0, 2 * 96),
        ];
        foreach (var (what, shown, rests, waits) in cases)
        {
            var background = new BackgroundQuads();
            var (last, stirs, opens) = (new List<Quad>(), 0, -1);
            for (var frame = 0; frame < 1000; frame++)
            {
                // The scenery stirs in place the frame after each of its first five joins, so that it then waits 96 frames to
                // join, and 20 frames after it has joined again, the page opens.
                var isIn = Enumerable.Range(0, last.Count).All(background.Holds) && last.Count > 0;
                if (isIn && stirs == 5 && opens < 0)
                    opens = frame + 20;
                var now = opens >= 0 && frame >= opens ? shown(frame - opens)
                    : isIn && stirs < 5 ? (stirs++ % 2 == 0 ? stirred : scenery)
                    : last.Count == 0 ? scenery : last;
                var places = new Place[now.Count];
                DamageFinder.Find(Painted(now, View), Painted(last, View), hasTextures: false, new Damage(), places);
                background.Follow(Painted(now, View), Painted(last, View), places, View, View);
                last = now;
                if (opens >= 0 && frame >= opens && Enumerable.Range(0, now.Count).All(background.Holds))
                {
                    Assert.True(frame - opens - rests == waits, $"{what} joined {frame - opens - rests} frames after it came to rest, not {waits}.");
                    break;
                }
            }
            Assert.True(opens >= 0 && Enumerable.Range(0, last.Count).All(background.Holds), $"{what} never joined.");
        }
    }

    /// <summary>
    /// A name plate shown for a second and hidden for a second, again and again, as a held cat swaying over a customer makes
    /// it: each time it comes back just as it went, it carries the wait it would have had if it had changed in its place, so
    /// it soon waits longer than it is shown and stops painting the background's picture again. One that comes back a pixel
    /// aside each time, or with the memory switched off, starts from the shortest wait each time and joins and leaves in
    /// every showing, as on a quad that follows none. A still quad beside it is never painted again after it first joins.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 8, 0)]
    [InlineData(false, 0, 20, 10)]
    [InlineData(true, 1, 20, 10)]
    public void A_plate_that_comes_back_as_it_went_waits_longer_each_time_until_it_stops_joining(
        bool remembers, int aside, int changed, int changedInSecondHalf)
    {
        var background = new BackgroundQuads { RemembersReturns = remembers };
        var (floor, lamp) = (Box(0, 40, 64, 24), Box(40, 4, 12, 12));
        var last = new List<Quad>();
        var changes = new List<int>();
        for (var frame = 0; frame < 600; frame++)
        {
            var showing = frame / 30;
            List<Quad> now = showing % 2 == 0 ? [floor, Box(8 + aside * showing / 2, 44, 10, 6), lamp] : [floor, lamp];
            var places = new Place[now.Count];
            DamageFinder.Find(Painted(now), Painted(last), hasTextures: false, new Damage(), places);
            background.Follow(Painted(now), Painted(last), places, Side, Side);
            if (background.Changes.Boxes.Count > 0)
                changes.Add(frame);
            if (frame > 3)
                Assert.True(background.Holds(0) && background.Holds(now.Count - 1), $"The floor and the lamp stay in, frame {frame}.");
            last = now;
        }

        // Each join and leave of the plate, the first join with the floor and the lamp.
        Assert.Equal(changed, changes.Count);
        Assert.Equal(changedInSecondHalf, changes.Count(frame => frame >= 300));
    }

    /// <summary>
    /// A still quad drawn over one that moves stays out for as long as the two share a cell, even in the frames after their
    /// pixels have parted (the cat's last two steps, within the cells at the table's edge), since it carries nothing that
    /// would make its shared cells worth mixing; and, having stood still all along, it joins in the first frame that they
    /// share none, with no wait. The quad that moves never joins.
    /// </summary>
    [Fact]
    public void A_still_quad_over_one_that_moves_stays_out_until_it_has_moved_away()
    {
        var background = new BackgroundQuads();
        var table = Box(20, 20, 16, 16);
        var last = new List<Quad>();
        var held = new List<bool>();
        for (var frame = 0; frame < 40; frame++)
        {
            // A cat walks left under the table for the first twenty frames, then off along the bottom.
            var cat = frame < 20 ? Box(30 - frame, 24, 8, 8) : Box(frame, 56, 8, 8);
            List<Quad> now = [cat, table];
            var places = new Place[now.Count];
            DamageFinder.Find(Painted(now), Painted(last), hasTextures: false, new Damage(), places);
            background.Follow(Painted(now), Painted(last), places, Side, Side);
            Assert.False(background.Holds(0));
            held.Add(background.Holds(1));
            last = now;
        }

        Assert.DoesNotContain(true, held.Take(20));
        // It has stood still all along, so it joins in the first frame that the cat is clear of it.
        Assert.Equal(20, held.IndexOf(true));
    }

    /// <summary>The quads of a list that reach a pixel, in the order they are drawn, their bounds worked out once.</summary>
    static Func<int, int, List<Quad>> Reach(List<Quad> quads)
    {
        var bounds = quads.Select(Bounds).ToArray();
        return (x, y) => [.. quads.Where((_, i) => bounds[i].Contains(x, y))];
    }
}
