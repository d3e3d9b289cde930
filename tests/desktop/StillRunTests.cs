namespace Pawlour.Desktop.Tests;

public sealed class StillRunTests
{
    const int Room = 100;
    const int Tail = 40;

    // Plays frames in which everything stays still but the quad at Tail, which moves on the frames given; returns each
    // repaint as the frame it fell on, how many quads the picture then held and how many it kept from before.
    static List<(int Frame, int Count, int Kept)> Play(StillRun run, int frames, Func<int, bool> stirs)
    {
        var paints = new List<(int, int, int)>();
        for (var frame = 0; frame < frames; frame++)
        {
            if (run.Next(stirs(frame) ? Tail : Room))
                paints.Add((frame, run.Count, run.Kept));
        }
        return paints;
    }

    [Fact]
    public void A_tail_that_stirs_now_and_then_is_waited_out_twice_as_long_each_time()
    {
        // The tail twitches for a frame once the picture has grown over it again, so each stir shows the wait before growing.
        var run = new StillRun();
        var paints = new List<(int Frame, int Count, int Kept)>();
        var stirAt = 100;
        for (var frame = 0; frame < 12_000; frame++)
        {
            if (!run.Next(frame == stirAt ? Tail : Room))
                continue;
            paints.Add((frame, run.Count, run.Kept));
            if (run.Count == Room)
                stirAt = frame + 100;
        }

        var shrinks = paints.Where(paint => paint.Count == Tail).Select(paint => paint.Frame).ToList();
        var waits = shrinks.Take(7).Select(shrink => paints.First(paint => paint.Frame > shrink).Frame - shrink);

        Assert.Equal([60, 120, 240, 480, 900, 900, 900], waits);
        Assert.All(paints.Where(paint => paint.Count == Room && paint.Frame > 3), paint => Assert.Equal(Tail, paint.Kept));
        Assert.All(paints.Where(paint => paint.Count == Tail), paint => Assert.Equal(0, paint.Kept));
    }

    [Fact]
    public void A_dozing_tail_costs_few_repaints_and_one_that_has_held_long_grows_back_soon()
    {
        // Stirring every 50 frames, the tail used to cost two full repaints each time: one to leave it out, one to take it back.
        var dozing = Play(new StillRun(), 3000, frame => frame % 50 == 25);
        Assert.InRange(dozing.Count, 1, 3000 / 50 + 12);

        // After the picture has held for the longest wait, a new stir is waited out for the shortest again.
        var run = new StillRun();
        Play(run, 5000, frame => frame is > 100 and < 2000 && frame % 50 == 25);
        var later = Play(run, 200, frame => frame == 50);
        Assert.Equal([(50, Tail, 0), (80, Room, Tail)], later);
    }

    [Fact]
    public void A_cleared_picture_keeps_nothing_and_starts_over()
    {
        var run = new StillRun();
        Play(run, 100, _ => false);
        Assert.Equal(Room, run.Count);

        run.Clear();
        Assert.Equal((0, 0), (run.Count, run.Kept));
        Assert.True(run.Next(Room));
        Assert.Equal((Room, 0), (run.Count, run.Kept));
    }
}
