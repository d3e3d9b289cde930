namespace Tovarin.Engine.Drawing;

// What the frame copied from the frame before, for a painter to match with it without comparing quad by quad.
public sealed partial class DrawList
{
    CopiedRun[] copied = [];
    int copiedCount;

    /// <summary>
    /// The runs of this frame's quads copied whole from the frame before, in list order, none overlapping: each quad in one is
    /// the very quad of <see cref="EarlierQuads"/> that it was copied from. Empty while the frame before is not shown.
    /// </summary>
    public ReadOnlySpan<CopiedRun> Copied => ShowsEarlier ? new(copied, 0, copiedCount) : default;

    /// <summary>Notes quads just copied to the end of the list, joined to the run before when they carry it on on both sides.</summary>
    void NoteCopied(int at, int from, int count)
    {
        if (count == 0)
            return;

        if (copiedCount > 0 && copied[copiedCount - 1] is var run && run.End == at && run.From + run.Count == from)
        {
            copied[copiedCount - 1] = run with { Count = run.Count + count };
            return;
        }
        if (copiedCount == copied.Length)
            Array.Resize(ref copied, Math.Max(16, 2 * copied.Length));
        copied[copiedCount++] = new CopiedRun(at, from, count);
    }

    /// <summary>Forgets what was copied from <paramref name="start"/> on, as those quads are taken back.</summary>
    void ForgetCopied(int start)
    {
        while (copiedCount > 0 && copied[copiedCount - 1].At >= start)
            copiedCount--;
        if (copiedCount > 0 && copied[copiedCount - 1] is var run && run.End > start)
            copied[copiedCount - 1] = run with { Count = start - run.At };
    }
}
