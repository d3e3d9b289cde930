using Tovarin.Engine.Audio;

namespace Pawlour.Desktop.Tests;

public sealed class PieceFeedTests
{
    const string Song = "MusicTrack01";
    const int Batch = 4;

    /// <summary>
    /// The café song as the stream gets it, a few pieces at a time for a loop and a third, while the worker that unpacks
    /// ahead is on time, late by a few asks or racing them on a thread of its own, at random: every byte must be the song
    /// rendered plain, on through the loop point into its start.
    /// </summary>
    [Fact]
    public void The_song_reaches_the_stream_as_rendered_across_its_loop_point_however_late_the_worker_is()
    {
        var score = SoundBook.Bundled.Scores[Song];
        var plain = Synthesiser.Render(score).Bytes;
        var packed = Assert.IsType<PackedSamples>(Synthesiser.Render(score, packed: true).Packed);
        var random = new Random(23);
        var worker = new UnsteadyWorker(random);
        var feed = new PieceFeed(packed, Batch, worker.Schedule) { Loops = true };
        var asks = packed.PieceCount + (packed.PieceCount / 3);

        var at = 0;
        for (var ask = 0; ask < asks; ask++)
        {
            if (random.Next(3) == 0)
                worker.Wait();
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
    /// A short sound whose loop is switched on and off at random, so that pieces unpacked ahead are now and then the wrong
    /// ones: the stream gets what a plain cursor over the samples gives, and nothing once a sound that doesn't loop has ended.
    /// </summary>
    [Fact]
    public void A_loop_switched_on_and_off_still_gives_what_a_plain_cursor_gives()
    {
        var random = new Random(5);
        var plain = Noise(random, (5 * PackedSamples.PieceBytes) + 1004);
        var worker = new UnsteadyWorker(random);
        var feed = new PieceFeed(Pack(plain), Batch, worker.Schedule);
        var cursor = new SampleCursor(plain.Length, PackedSamples.PieceBytes);
        var ended = 0;

        for (var ask = 0; ask < 3000; ask++)
        {
            if (random.Next(8) == 0)
                feed.Loops = cursor.Loops = !cursor.Loops;
            if (random.Next(3) == 0)
                worker.Wait();
            var more = cursor.TryNext(out var offset, out var length);
            Assert.Equal(more, feed.TryNext(out var given, out var count));
            Assert.True(given.AsSpan(0, count).SequenceEqual(plain.AsSpan(offset, length)), $"ask {ask}, at byte {offset}");
            ended += more ? 0 : 1;
        }
        worker.Finish();

        Assert.InRange(ended, 1, 2999);
        Assert.InRange(feed.UnpackedInPlace, 1, 2999);
    }

    /// <summary>
    /// A stream that asks for up to a batch at once, as a device does that plays in long periods, and a worker that is done
    /// by the next time it asks, though never while it asks: after the first few, across the loop point too, no piece is
    /// left for the asking thread.
    /// </summary>
    [Fact]
    public void A_worker_on_time_leaves_the_asking_thread_nothing_to_unpack_once_the_stream_has_started()
    {
        var random = new Random(7);
        var plain = Noise(random, 7 * PackedSamples.PieceBytes);
        IThreadPoolWorkItem? pending = null;
        var feed = new PieceFeed(Pack(plain), Batch, work => pending = work) { Loops = true };
        var (at, settled) = (0, 0);
        for (var burst = 0; burst < 100; burst++)
        {
            for (var ask = burst == 0 ? Batch : random.Next(1, Batch + 1); ask > 0; ask--)
            {
                Assert.True(feed.TryNext(out var samples, out var count));
                Assert.True(samples.AsSpan(0, count).SequenceEqual(plain.AsSpan(at, count)), $"burst {burst}, at byte {at}");
                at = (at + count) % plain.Length;
            }
            pending?.Execute();
            pending = null;
            if (burst == 2)
                settled = feed.UnpackedInPlace;
        }
        Assert.Equal(settled, feed.UnpackedInPlace);
    }

    /// <summary>On the thread pool, as the game plays it: neither handing a piece over nor unpacking one in its place leaves garbage.</summary>
    [Fact]
    public void Feeding_a_stream_makes_no_garbage_on_the_thread_that_feeds_it()
    {
        var feed = new PieceFeed(Pack(new byte[8 * PackedSamples.PieceBytes]), Batch) { Loops = true };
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
        Assert.True(feed.UnpackedInPlace > 0, "no piece was unpacked in place, so that way was not counted");

        // And given time, the thread pool has the next piece ready.
        var handedOver = false;
        for (var tries = 0; tries < 100 && !handedOver; tries++)
        {
            Thread.Sleep(10);
            var inPlace = feed.UnpackedInPlace;
            Assert.True(feed.TryNext(out _, out _));
            handedOver = feed.UnpackedInPlace == inPlace;
        }
        Assert.True(handedOver, "the thread pool never had a piece ready");

        // Now and then a whole batch is asked for at once and more, so that some find the worker still busy.
        void Ask(int ask)
        {
            Assert.True(feed.TryNext(out _, out _));
            if (ask % (Batch + 2) == 0)
                Thread.Sleep(1);
        }
    }

    static byte[] Noise(Random random, int bytes)
    {
        var noise = new byte[bytes];
        random.NextBytes(noise);
        return noise;
    }

    static PackedSamples Pack(byte[] plain)
    {
        var samples = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(plain);
        var packer = new PackedSamples.Packer();
        for (var start = 0; start < samples.Length; start += PackedSamples.PieceBytes / sizeof(short))
            packer.Add(samples.Slice(start, Math.Min(PackedSamples.PieceBytes / sizeof(short), samples.Length - start)));
        return packer.Finish();
    }

    /// <summary>
    /// Does each batch it is given at once, after the asking thread has waited a few times, or on a thread of its own that
    /// races the asks, chosen at random.
    /// </summary>
    sealed class UnsteadyWorker(Random random)
    {
        IThreadPoolWorkItem? held;
        int waitsLeft;
        Thread? racing;

        public void Schedule(IThreadPoolWorkItem work)
        {
            // One batch at a time: a racing thread has done its work by the time the next is given, if not yet gone.
            Assert.Null(held);
            racing?.Join();
            switch (random.Next(3))
            {
                case 0:
                    work.Execute();
                    break;
                case 1:
                    (held, waitsLeft) = (work, random.Next(1, 4));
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

        /// <summary>Time passes between two asks, as between two frames.</summary>
        public void Wait()
        {
            if (held != null && --waitsLeft == 0)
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
