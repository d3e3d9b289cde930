using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// Hands a batch its quads so that plain and masked ones come in long runs, a draw call each, rather than turning from one
/// shader to the other at every piece of a card's cat that reaches its mask's edge. A quad of the other kind than the run
/// waits, and the waiting are drawn once a quad of the run meets one of them, or at the end: so only quads whose pixels do
/// not meet change places, and every pixel is blended in the list's own order.
/// </summary>
sealed class ShaderRuns(QuadBatch batch)
{
    /// <summary>
    /// Plain quads that must be drawn inside a run of masked ones go through a white mask, the same pixels, when they reach
    /// fewer pixels than this: reading a second texture for that many costs a software renderer about what turning to the
    /// plain shader and back does.
    /// </summary>
    public const int FewestPixelsForARun = 2048;

    public QuadBatch Batch => batch;

    /// <summary>A plain white spot, the mask that lets a plain quad be drawn among masked ones.</summary>
    public AtlasSlot? White { get; set; }

    // Past this many waiting, each quad of the run would be held against too many.
    const int MostWaiting = 64;

    readonly List<(Quad Quad, AtlasSlot Slot, AtlasSlot? Mask, Xna.Rectangle Bounds)> waiting = [];

    // The box about every waiting quad, to let most quads of the run pass at once.
    Xna.Rectangle reach;

    // How many pixels the waiting quads reach, overlaps counted again.
    long waitingPixels;

    // Whether the run being drawn is of masked quads; null before the first.
    bool? isMaskedRun;

    /// <param name="bounds">Every pixel that the quad can reach.</param>
    public void Add(in Quad quad, AtlasSlot slot, AtlasSlot? mask, Xna.Rectangle bounds)
    {
        var isMasked = mask != null;
        isMaskedRun ??= isMasked;
        if (isMasked == isMaskedRun)
        {
            if (!Meets(bounds))
            {
                batch.Add(quad, slot, mask);
                return;
            }

            // Plain quads that wait inside a run of masked ones, reaching only a few pixels, join it through a white mask.
            if (isMasked && White is { } white && waitingPixels < FewestPixelsForARun)
            {
                foreach (var (held, heldSlot, _, _) in waiting)
                    batch.Add(held, heldSlot, white);
                waiting.Clear();
                batch.Add(quad, slot, mask);
                return;
            }

            // It must come after the waiting, which now begin the run, so it waits in turn.
            Release();
        }
        else if (waiting.Count == MostWaiting)
        {
            Release();
            batch.Add(quad, slot, mask);
            return;
        }

        (reach, waitingPixels) = waiting.Count == 0 ? (bounds, 0) : (Xna.Rectangle.Union(reach, bounds), waitingPixels);
        waitingPixels += (long)bounds.Width * bounds.Height;
        waiting.Add((quad, slot, mask, bounds));
    }

    /// <summary>Draws what waits, and sends the batch to the GPU.</summary>
    public void Flush()
    {
        Release();
        batch.Flush();
        isMaskedRun = null;
    }

    bool Meets(Xna.Rectangle bounds)
    {
        if (waiting.Count == 0 || !reach.Intersects(bounds))
            return false;

        foreach (var held in waiting)
        {
            if (held.Bounds.Intersects(bounds))
                return true;
        }

        return false;
    }

    // The waiting are drawn in their own order, after the run that they let pass, and begin the next run.
    void Release()
    {
        if (waiting.Count == 0)
            return;

        foreach (var (quad, slot, mask, _) in waiting)
            batch.Add(quad, slot, mask);
        waiting.Clear();
        isMaskedRun = !isMaskedRun;
    }
}
