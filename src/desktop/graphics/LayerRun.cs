namespace Pawlour.Desktop;

/// <summary>
/// Decides which run of quads behind the still picture, the same from frame to frame, is kept as a see-through picture of
/// its own: a tray of cards or a row of buttons drawn over customers who move. It is the longest such run, once it has
/// stood where it is for a few frames, and it is let go as soon as one of its quads changes.
/// </summary>
sealed class LayerRun
{
    // Frames that a run must stay where it is before it is kept, so that a scrolling tray never pays for a copy.
    const int SteadyFrames = 3;

    /// <summary>Fewer quads than this cost less to draw than a picture of the whole view costs to blend.</summary>
    public const int FewestQuads = 48;

    // How far along the list the quads held are looked for, either side of where they were: a skeleton in front of them
    // that shows a slot more or less moves them along.
    const int MostShift = 64;

    (int Start, int End) candidate;
    int steady;

    // The quads held as they were when the picture was painted, and where they found their stamps and masks.
    Quad[] quads = [];
    AtlasSlot?[] stamps = [];
    AtlasSlot?[] masks = [];

    /// <summary>The first quad that the picture holds.</summary>
    public int Start { get; private set; }

    /// <summary>Just past the last quad that the picture holds; <see cref="Start"/> when it holds none.</summary>
    public int End { get; private set; }

    public bool IsHeld => End > Start;

    /// <summary>Forgets the picture, as its pixels are gone.</summary>
    public void Clear()
    {
        LetGo();
        (candidate, steady) = (default, 0);
    }

    /// <summary>
    /// Takes a frame, and the longest run of its quads that are as they were on the frame before, from
    /// <paramref name="start"/> up to <paramref name="end"/>; none may be held before <paramref name="from"/>, where the
    /// still picture ends. True when the picture must be painted again, with the quads from <see cref="Start"/> to
    /// <see cref="End"/>.
    /// </summary>
    public bool Next(in PaintedQuads now, int from, int start, int end)
    {
        if (IsHeld)
        {
            if (Find(now) is var at && at >= from)
            {
                (Start, End) = (at, at + End - Start);
                return false;
            }
            LetGo();
        }

        if (end - start < FewestQuads || start < from)
        {
            (candidate, steady) = (default, 0);
            return false;
        }

        steady = candidate == (start, end) ? steady + 1 : 1;
        candidate = (start, end);
        if (steady < SteadyFrames)
            return false;

        (Start, End) = candidate;
        Keep(now);
        return true;
    }

    // What the picture held is let go of, so that it keeps no artwork alive.
    void LetGo()
    {
        if (IsHeld)
        {
            Array.Clear(quads, 0, End - Start);
            Array.Clear(stamps, 0, End - Start);
            Array.Clear(masks, 0, End - Start);
        }
        (Start, End) = (0, 0);
    }

    void Keep(in PaintedQuads now)
    {
        var length = End - Start;
        if (quads.Length < length)
            (quads, stamps, masks) = (new Quad[length], new AtlasSlot?[length], new AtlasSlot?[length]);
        now.Quads.Slice(Start, length).CopyTo(quads);
        now.Stamps.Slice(Start, length).CopyTo(stamps);
        now.Masks.Slice(Start, length).CopyTo(masks);
    }

    // Where the quads held are in this frame, every one of them as it was painted, or -1.
    int Find(in PaintedQuads now)
    {
        var latest = now.Quads.Length - (End - Start);
        for (var shift = 0; shift <= MostShift; shift++)
        {
            if (Start + shift <= latest && IsAt(now, Start + shift))
                return Start + shift;
            if (shift > 0 && Start - shift >= 0 && Start - shift <= latest && IsAt(now, Start - shift))
                return Start - shift;
        }
        return -1;
    }

    bool IsAt(in PaintedQuads now, int at)
    {
        var length = End - Start;
        var nowQuads = now.Quads.Slice(at, length);
        var nowStamps = now.Stamps.Slice(at, length);
        var nowMasks = now.Masks.Slice(at, length);
        for (var i = 0; i < length; i++)
        {
            if (nowStamps[i] != stamps[i] || nowMasks[i] != masks[i] || !StillPicture.IsSame(nowQuads[i], quads[i]))
                return false;
        }
        return true;
    }
}
