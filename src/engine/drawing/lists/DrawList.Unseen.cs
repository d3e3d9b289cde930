namespace Tovarin.Engine.Drawing;

public sealed partial class DrawList
{
    // What was drawn unseen, whole quads in a plain array of their own: a set of stamps would be generic code over a value type
    // that nothing else runs, compiled on the frame a screen first draws unseen.
    Quad[] unseen = [];
    int unseenCount;

    /// <summary>
    /// What was drawn unseen this frame: for a painter to make its stamps and masks ready, so that they are there on the frame
    /// they first show, and never to paint. One stamp may come in many of them.
    /// </summary>
    public ReadOnlySpan<Quad> Unseen => new(unseen, 0, unseenCount);

    /// <summary>Takes back the quads from <paramref name="start"/> on, keeping them among <see cref="Unseen"/>.</summary>
    internal void PutUnseen(int start, bool hadTextures)
    {
        var taken = count - start;
        if (unseen.Length < unseenCount + taken)
            Array.Resize(ref unseen, Math.Max(Math.Max(64, unseen.Length * 2), unseenCount + taken));
        Array.Copy(quads, start, unseen, unseenCount, taken);
        unseenCount += taken;
        Truncate(start, hadTextures);
    }

    void ForgetUnseen()
    {
        Array.Clear(unseen, 0, unseenCount);
        unseenCount = 0;
    }
}
