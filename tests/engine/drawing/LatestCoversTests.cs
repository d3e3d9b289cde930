using Tovarin.Engine.Drawing;

namespace Tovarin.Engine.Tests;

public sealed class LatestCoversTests
{
    /// <summary>
    /// Over random covers, added out of order, and random boxes, some past the covers' edges or on a tile's edge: wherever
    /// a cover drawn after the place reaches the box, or holds both its corners, the tiles must say it may.
    /// </summary>
    [Fact]
    public void NeverTurnsAwayACoverThatReachesOrHolds()
    {
        var random = new Random(5);
        var (reached, held) = (0, 0);
        for (var round = 0; round < 200; round++)
        {
            var covers = Enumerable.Range(0, random.Next(1, 12))
                .Select(_ => (Box: Box(random, 700, 1200, size: 400), Place: random.Next(0, 60))).ToList();
            var around = covers.Select(cover => cover.Box).Aggregate((a, b) => a.Union(b));
            var latest = new LatestCovers();
            latest.Begin(around);
            foreach (var (box, place) in covers)
                latest.Add(box, place);

            for (var ask = 0; ask < 50; ask++)
            {
                var (box, place) = (Box(random, 800, 1300, size: 120, from: -50), random.Next(0, 60));
                if (random.Next(4) == 0)
                    box = new Rect(MathF.Floor(box.X / LatestCovers.TileSide) * LatestCovers.TileSide, box.Y, LatestCovers.TileSide, box.Height);

                var later = covers.Where(cover => cover.Place > place).Select(cover => cover.Box).ToList();
                if (later.Any(cover => cover.Overlaps(box)))
                {
                    reached++;
                    Assert.True(latest.MayReach(box, place), $"{box} after {place} turned away from a cover that reaches it");
                }
                if (later.Any(cover => cover.Contains(box.Min) && cover.Contains(box.Max)))
                {
                    held++;
                    Assert.True(latest.MayHold(box, place), $"{box} after {place} turned away from a cover that holds it");
                }
            }
        }

        Assert.True(reached > 1000 && held > 100, $"only {reached} reached and {held} held");
    }

    /// <summary>
    /// A page of cards, three to a row, each a cover: what lies on a card is turned away by every card after it, as the
    /// cards about it never reach it, while what lies under a later card is not.
    /// </summary>
    [Fact]
    public void TurnsAwayTheCardsAfterOne()
    {
        var latest = new LatestCovers();
        var cards = Enumerable.Range(0, 12).Select(i => new Rect(20 + i % 3 * 215, 100 + i / 3 * 260, 200, 245)).ToList();
        latest.Begin(cards.Aggregate((a, b) => a.Union(b)));
        foreach (var (place, card) in cards.Index())
            latest.Add(card, 10 * place);

        foreach (var (place, card) in cards.Index())
        {
            var cat = new Rect(card.X + 45, card.Y + 40, 110, 120);
            Assert.False(latest.MayReach(cat, 10 * place + 1));
            Assert.False(latest.MayHold(cat, 10 * place + 1));
            Assert.True(latest.MayHold(cat, 10 * place - 1));
        }
    }

    /// <summary>
    /// A page slid far out of the view, as one coming in is, stretches the covers' box to hundreds of thousands of pixels:
    /// the tiles stay few (filled every frame, they were millions, tens of megabytes), and still turn away no cover that
    /// reaches or holds a box, there or on the cards.
    /// </summary>
    [Fact]
    public void CoversFarApartKeepFewTilesAndStillTurnNothingAwayThatReaches()
    {
        var latest = new LatestCovers();
        var cards = Enumerable.Range(0, 12).Select(i => new Rect(20 + i % 3 * 215, 100 + i / 3 * 260, 200, 245)).ToList();
        var (page, below) = (new Rect(-250_000, 100, 700, 1200), new Rect(20, 180_000, 640, 900));
        latest.Begin(cards.Append(page).Append(below).Aggregate((a, b) => a.Union(b)));
        foreach (var (place, card) in cards.Index())
            latest.Add(card, 10 * place);
        latest.Add(page, 500);
        latest.Add(below, 600);

        Assert.InRange(latest.TileCount, 1, LatestCovers.MostTiles);
        Assert.True(latest.MayReach(new Rect(-249_800, 300, 50, 50), 499));
        Assert.True(latest.MayHold(new Rect(-249_800, 300, 50, 50), 499));
        Assert.True(latest.MayHold(new Rect(100, 180_200, 50, 50), 599));
        foreach (var (place, card) in cards.Index())
            Assert.True(latest.MayHold(new Rect(card.X + 45, card.Y + 40, 110, 120), 10 * place - 1));
    }

    static Rect Box(Random random, float width, float height, float size, float from = 0)
    {
        var (x, y) = (from + random.NextSingle() * width, from + random.NextSingle() * height);
        return new Rect(x, y, random.NextSingle() * size, random.NextSingle() * size);
    }
}
