using Tovarin.Engine.Drawing;

namespace Pawlour.Desktop.Tests;

public sealed class LastPlacesTests
{
    /// <summary>
    /// Frames that mostly repeat the last one while the keeper lets things go and takes others in, as the atlas does when it
    /// makes room or frees idle art: every place must find just what looking it up would, never something let go, though
    /// only the places that found nothing are noted again.
    /// </summary>
    [Fact]
    public void Each_place_finds_what_a_fresh_look_up_finds_while_things_are_let_go_and_kept_again()
    {
        var random = new Random(11);
        var artworks = Enumerable.Range(1, 5).Select(side => new Texture(side, side)).ToArray();
        var pool = artworks.SelectMany(art => new[] { 8, 16, 32 }.Select(size => new Stamp(art, size, size))).ToArray();
        pool = [.. pool, pool[0] with { IsSilhouette = true }];
        var kept = new Dictionary<Stamp, object>();
        var places = new LastPlaces<object>();
        var list = Enumerable.Range(0, 40).Select(_ => pool[random.Next(pool.Length)]).ToList();
        var (hits, letGo) = (0, 0);

        for (var frame = 0; frame < 3000; frame++)
        {
            // A few places change, and now and then the list grows or shrinks.
            for (var change = random.Next(3); change > 0; change--)
                list[random.Next(list.Count)] = pool[random.Next(pool.Length)];
            if (random.Next(10) == 0)
                list.Insert(random.Next(list.Count), pool[random.Next(pool.Length)]);
            if (random.Next(10) == 0 && list.Count > 1)
                list.RemoveAt(random.Next(list.Count));

            places.Begin(list.Count);
            for (var place = 0; place < list.Count; place++)
            {
                // As the atlas does, only a place that finds nothing is noted: one that finds keeps what it had.
                var fresh = kept.GetValueOrDefault(list[place]);
                var found = places.Find(place, list[place]);
                if (found != null)
                    hits++;
                else
                    places.Note(place, list[place], fresh);
                Assert.Same(fresh, found ?? fresh);
            }
            places.End(list.Count);

            // After the frame's look-ups what was missing arrives; sometimes something is let go, and may come back anew.
            foreach (var stamp in list.Where(stamp => !kept.ContainsKey(stamp) && random.Next(2) == 0).ToList())
                kept[stamp] = new object();
            if (random.Next(8) == 0 && kept.Count > 0)
            {
                var stamp = kept.Keys.ElementAt(random.Next(kept.Count));
                kept.Remove(stamp);
                places.Forget();
                letGo++;
                if (random.Next(2) == 0)
                    kept[stamp] = new object();
            }
        }

        // Most places are found by comparison, or the test would not show the comparison at work.
        Assert.InRange(hits, 3000 * 30, int.MaxValue);
        Assert.InRange(letGo, 100, int.MaxValue);
    }
}
