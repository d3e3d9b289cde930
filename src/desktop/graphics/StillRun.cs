namespace Pawlour.Desktop;

/// <summary>
/// Decides from how much of each frame matches the last how many quads from the front the still picture holds, and when it
/// must be painted again.
/// </summary>
sealed class StillRun
{
    // Frames that a run of quads must stay the same before it is kept, so that a panning camera never pays for a copy.
    const int SteadyFrames = 3;
    const int FewestQuads = 2;

    // A picture that could hold more is painted again after this, when whatever stopped moving has stayed still.
    public const int FramesBeforeGrowing = 30;

    // Something that stirs now and then, like a dozing cat's tail, is left out for longer each time it spoils the picture.
    public const int MostFramesBeforeGrowing = 900;

    readonly int[] recentlySame = new int[SteadyFrames];
    int frame;
    int age;
    int growingAfter = FramesBeforeGrowing;

    /// <summary>How many quads from the front it holds; none when there is nothing to keep.</summary>
    public int Count { get; private set; }

    /// <summary>How many quads from the front the picture already holds when it is painted again: the rest go on top.</summary>
    public int Kept { get; private set; }

    /// <summary>Forgets the picture, as its pixels are gone.</summary>
    public void Clear() => (Count, Kept) = (0, 0);

    /// <summary>Takes a frame whose first <paramref name="same"/> quads match the last one; true when the picture must be painted again.</summary>
    public bool Next(int same)
    {
        recentlySame[frame++ % SteadyFrames] = same;
        var steady = frame >= SteadyFrames ? recentlySame.Min() : 0;
        if (Count > 0 && same >= Count && (++age < growingAfter || steady <= Count))
            return false;

        // A picture spoiled soon after it was painted waits longer to grow again; one that had held for long starts over.
        if (Count > 0 && same < Count)
            growingAfter = age >= MostFramesBeforeGrowing ? FramesBeforeGrowing : Math.Min(growingAfter * 2, MostFramesBeforeGrowing);

        age = 0;
        Kept = Count > 0 && same >= Count ? Count : 0;
        Count = steady >= FewestQuads ? steady : 0;
        if (Count == 0)
            Kept = 0;
        return Count > 0;
    }
}
