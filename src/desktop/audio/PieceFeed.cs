namespace Pawlour.Desktop;

/// <summary>
/// A streamed sound's samples, a piece at a time in the order the stream plays them. While some pieces play, a worker
/// unpacks the next few, so that the thread that feeds the stream, the game's own, only hands over samples that are ready.
/// A worker that is late costs time and nothing else: the piece is then unpacked where it is asked for, and counted.
/// </summary>
sealed class PieceFeed : IThreadPoolWorkItem
{
    const int Idle = 0;
    const int Unpacking = 1;
    const int Ready = 2;

    static readonly Action<IThreadPoolWorkItem> OnThreadPool = work => ThreadPool.UnsafeQueueUserWorkItem(work, preferLocal: false);

    readonly PackedSamples packed;
    readonly SampleCursor cursor;
    readonly Action<IThreadPoolWorkItem> schedule;

    // For a piece that was not ready in time.
    readonly byte[] spare = new byte[PackedSamples.PieceBytes];

    // The asking thread takes pieces from one batch while the worker unpacks the other, which is the worker's alone until it
    // says it is ready; then they trade places once the asking thread has no more use for the one it holds.
    Batch held;
    Batch ahead;
    int taken;
    int state;

    /// <param name="batch">As many pieces as the stream may ask for at once.</param>
    /// <param name="schedule">Runs the unpacking of the next batch on some other thread; the thread pool by default.</param>
    public PieceFeed(PackedSamples packed, int batch, Action<IThreadPoolWorkItem>? schedule = null)
    {
        (this.packed, this.schedule) = (packed, schedule ?? OnThreadPool);
        cursor = new SampleCursor(packed.ByteCount, PackedSamples.PieceBytes);
        (held, ahead) = (new Batch(batch), new Batch(batch));
    }

    public bool Loops
    {
        get => cursor.Loops;
        set => cursor.Loops = value;
    }

    /// <summary>Pieces that were not ready when they were asked for, and were unpacked on the asking thread.</summary>
    public int UnpackedInPlace { get; private set; }

    /// <summary>
    /// The next piece, in <paramref name="samples"/> until the next call, which the caller must copy by then; false once a
    /// sound that does not loop has ended.
    /// </summary>
    public bool TryNext(out byte[] samples, out int count)
    {
        if (!cursor.TryNext(out var offset, out _))
        {
            (samples, count) = ([], 0);
            return false;
        }

        var piece = offset / PackedSamples.PieceBytes;
        var found = held.Find(piece, taken);
        var now = Volatile.Read(ref state);
        if (found < 0 && now == Ready)
        {
            (held, ahead, taken, now) = (ahead, held, 0, Idle);
            found = held.Find(piece, 0);
        }

        if (found >= 0)
        {
            (samples, count, taken) = (held.Samples[found], held.Counts[found], found + 1);
        }
        else
        {
            // Not yet unpacked, or others were: a loop switched on or off since, or the worker fell behind.
            (samples, count) = (spare, packed.Unpack(piece, spare));
            UnpackedInPlace++;
        }

        // Then the batch that follows the last piece ready: a worker that is still busy is set going again by a later ask.
        if (now == Idle)
        {
            var next = found >= 0 ? held.Pieces[held.Length - 1] : piece;
            ahead.Length = 0;
            while (ahead.Length < ahead.Pieces.Length && (next = After(next)) >= 0)
                ahead.Pieces[ahead.Length++] = next;
            if (ahead.Length > 0)
            {
                state = Unpacking;
                schedule(this);
            }
        }
        return true;
    }

    /// <summary>The piece that plays after this one, as things stand; -1 for none.</summary>
    int After(int piece) => piece + 1 < packed.PieceCount ? piece + 1 : Loops ? 0 : -1;

    void IThreadPoolWorkItem.Execute()
    {
        var batch = ahead;
        for (var i = 0; i < batch.Length; i++)
            batch.Counts[i] = packed.Unpack(batch.Pieces[i], batch.Samples[i]);
        Volatile.Write(ref state, Ready);
    }

    sealed class Batch(int size)
    {
        public readonly byte[][] Samples = [.. Enumerable.Range(0, size).Select(_ => new byte[PackedSamples.PieceBytes])];
        public readonly int[] Pieces = new int[size];
        public readonly int[] Counts = new int[size];
        public int Length;

        /// <summary>Where that piece is, from <paramref name="from"/> on; -1 if it is not there.</summary>
        public int Find(int piece, int from) => Array.IndexOf(Pieces, piece, from, Math.Max(0, Length - from));
    }
}
