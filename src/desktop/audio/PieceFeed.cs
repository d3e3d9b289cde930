namespace Pawlour.Desktop;

/// <summary>
/// A streamed sound's samples, a piece at a time in the order the stream plays them. While one piece plays, a worker
/// unpacks the next, so that the thread that feeds the stream, the game's own, only hands over samples that are ready.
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

    // The caller's from one ask to the next; the device copies what is queued, so it needs no more than that.
    byte[] given = new byte[PackedSamples.PieceBytes];

    // The worker's alone while it unpacks, and only read once it is ready; the two trade places when it is wanted.
    byte[] ahead = new byte[PackedSamples.PieceBytes];
    int aheadPiece;
    int aheadCount;
    int state;

    /// <param name="schedule">Runs the unpacking of the next piece on some other thread; the thread pool by default.</param>
    public PieceFeed(PackedSamples packed, Action<IThreadPoolWorkItem>? schedule = null)
    {
        (this.packed, this.schedule) = (packed, schedule ?? OnThreadPool);
        cursor = new SampleCursor(packed.ByteCount, PackedSamples.PieceBytes);
    }

    public bool Loops
    {
        get => cursor.Loops;
        set => cursor.Loops = value;
    }

    /// <summary>Pieces that were not ready when they were asked for, and were unpacked on the asking thread.</summary>
    public int UnpackedInPlace { get; private set; }

    /// <summary>The next piece, in <paramref name="samples"/> until the next call; false once a sound that does not loop has ended.</summary>
    public bool TryNext(out byte[] samples, out int count)
    {
        if (!cursor.TryNext(out var offset, out _))
        {
            (samples, count) = ([], 0);
            return false;
        }

        var piece = offset / PackedSamples.PieceBytes;
        var now = Volatile.Read(ref state);
        if (now == Ready && aheadPiece == piece)
        {
            (given, ahead) = (ahead, given);
            count = aheadCount;
        }
        else
        {
            // Not yet unpacked, or another piece was: a loop switched on or off since, or the worker fell behind.
            count = packed.Unpack(piece, given);
            UnpackedInPlace++;
        }

        // A worker still busy with a piece that came too late keeps its buffer; the next ask finds it and sets it going again.
        if (now != Unpacking && cursor.TryPeek(out var next))
        {
            aheadPiece = next / PackedSamples.PieceBytes;
            state = Unpacking;
            schedule(this);
        }
        samples = given;
        return true;
    }

    void IThreadPoolWorkItem.Execute()
    {
        aheadCount = packed.Unpack(aheadPiece, ahead);
        Volatile.Write(ref state, Ready);
    }
}
