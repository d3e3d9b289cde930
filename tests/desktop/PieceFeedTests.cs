using Tovarin.Engine.Audio;

namespace Pawlour.Desktop.Tests;

public sealed class PieceFeedTests
{
    const string Song = "MusicTrack01";

    /// <summary>
    /// The café song as the stream gets it, a piece at a time for a loop and a third, while the worker that unpacks ahead
    /// is on time, late by a few pieces or racing the stream on a thread of its own, at random: every byte must be the song
    /// rendered plain, on through the loop point into its start.
    /// </summary>
    [Fact]
    public void The_song_reaches_the_stream_as_rendered_across_its_loop_point_however_late_the_worker_is()
    {
        var score = SoundBook.Bundled.Scores[Song];
        var plain = Synthesiser.Render(score).Bytes;
        var packed = Assert.IsType<PackedSamples>(Synthesiser.Render(score, packed: true).Packed);
        var worker = new UnsteadyWorker(new Random(23));
        var feed = new PieceFeed(packed, worker.Schedule) { Loops = true };
        var asks = packed.PieceCount + (packed.PieceCount / 3);

        var at = 0;
        for (var ask = 0; ask < asks; ask++)
        {
            worker.BetweenAsks();
            Assert.True(feed.TryNext(out var samples, out var count));
            var expected = plain.AsSpan(at, Math.Min(PackedSamples.PieceBytes, plain.Length - at));
            Assert.True(samples.AsSpan(0, count).SequenceEqual(expected), $"piece {ask} of the stream, at byte {at} of the song");
            at = (at + count) % plain.Length;
        }
        worker.Finish();

        // Both ways of getting a piece were taken.
        Assert.InRange(feed.UnpackedInPlace, 1, asks - 1);
    }

    /// <summary>
    /// A short sound whose loop is switched on and off at random, so that a piece unpacked ahead is now and then the wrong
    /// one: the stream gets what a plain cursor over the samples gives, and nothing once a sound that doesn't loop has ended.
    /// </summary>
    [Fact]
    public void A_loop_switched_on_and_off_still_gives_what_a_plain_cursor_gives()
    {
        var random = new Random(5);
        var samples = Enumerable.Range(0, (5 * PackedSamples.PieceBytes / sizeof(short)) + 502).Select(_ => (short)random.Next(short.MinValue, short.MaxValue + 1)).ToArray();
        var packed = Pack(samples);
        var plain = new byte[packed.ByteCount];
        Buffer.BlockCopy(samples, 0, plain, 0, plain.Length);
        var worker = new UnsteadyWorker(random);
        var feed = new PieceFeed(packed, worker.Schedule);
        var cursor = new SampleCursor(plain.Length, PackedSamples.PieceBytes);
        var ended = 0;

        for (var ask = 0; ask < 3000; ask++)
        {
            if (random.Next(8) == 0)
                feed.Loops = cursor.Loops = !cursor.Loops;
            worker.BetweenAsks();
            var more = cursor.TryNext(out var offset, out var length);
            Assert.Equal(more, feed.TryNext(out var given, out var count));
            Assert.True(given.AsSpan(0, count).SequenceEqual(plain.AsSpan(offset, length)), $"ask {ask}, at byte {offset}");
            ended += more ? 0 : 1;
        }
        worker.Finish();

        Assert.InRange(ended, 1, 2999);
        Assert.InRange(feed.UnpackedInPlace, 1, 2999);
    }

    /// <summary>On the thread pool, as the game plays it: neither handing a piece over nor unpacking one in its place leaves garbage.</summary>
    [Fact]
    public void Feeding_a_stream_makes_no_garbage_on_the_thread_that_feeds_it()
    {
        var packed = Pack(new short[8 * PackedSamples.PieceBytes / sizeof(short)]);
        var feed = new PieceFeed(packed) { Loops = true };
        for (var warm = 0; warm < 50; warm++)
            Ask(warm);

        var fewest = long.MaxValue;
        for (var run = 0; run < 3 && fewest > 0; run++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var ask = 0; ask < 100; ask++)
                Ask(ask);
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }
        Assert.Equal(0, fewest);
        Assert.InRange(feed.UnpackedInPlace, 1, 50 + (3 * 100) - 1);

        // Some asks come hard on the one before, as a stream that starts asks for several, and find the worker still busy.
        void Ask(int ask)
        {
            Assert.True(feed.TryNext(out _, out _));
            if (ask % 3 != 0)
                Thread.Sleep(1);
        }
    }

    static PackedSamples Pack(short[] samples)
    {
        var packer = new PackedSamples.Packer();
        for (var start = 0; start < samples.Length; start += PackedSamples.PieceBytes / sizeof(short))
            packer.Add(samples.AsSpan(start, Math.Min(PackedSamples.PieceBytes / sizeof(short), samples.Length - start)));
        return packer.Finish();
    }

    /// <summary>
    /// Does each piece of work it is given at once, after a few more asks, or on a thread of its own that races the asks,
    /// chosen at random.
    /// </summary>
    sealed class UnsteadyWorker(Random random)
    {
        IThreadPoolWorkItem? held;
        int asksToWait;
        Thread? racing;

        public void Schedule(IThreadPoolWorkItem work)
        {
            // One piece ahead at a time: a racing thread has done its work by the time the next is given, if not yet gone.
            Assert.Null(held);
            racing?.Join();
            switch (random.Next(3))
            {
                case 0:
                    work.Execute();
                    break;
                case 1:
                    (held, asksToWait) = (work, random.Next(1, 4));
                    break;
                default:
                    var spins = random.Next(20_000);
                    racing = new Thread(() =>
                    {
                        Thread.SpinWait(spins);
                        work.Execute();
                    });
                    racing.Start();
                    break;
            }
        }

        public void BetweenAsks()
        {
            if (held != null && --asksToWait == 0)
                Finish();
        }

        public void Finish()
        {
            racing?.Join();
            var work = held;
            held = null;
            work?.Execute();
        }
    }
}
