using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// Finds out whether the window still holds what was painted into it once a frame has been shown, so that the next frame
/// need copy only the boxes that changed onto it. Some drivers keep one buffer behind the window and copy it out; others
/// hand over a different buffer each frame, or one whose pixels are undefined, and nothing the device tells says which. So
/// as a frame is shown a pixel of a colour that nothing else paints is left in the window's corner, and it is looked for
/// before the next frame is painted, with a second colour after the first: only when both are found is the window taken to
/// be kept. Until then, on a window of a new size (whose pixels are new), and for good after a few misses, frames are
/// copied whole.
/// </summary>
sealed class KeptScreen
{
    /// <summary>The pixel of the window that carries the mark.</summary>
    public static readonly Xna.Rectangle MarkPlace = new(0, 0, 1, 1);

    // Far from each other and from the game's palette; a driver may round a filled colour by a step or two.
    static readonly Xna.Color[] Marks = [new(3, 251, 7), new(250, 5, 248)];
    const int Rounding = 2;

    // A window that has just opened or changed its size may not have its pixels yet, so the proof waits a few frames; and a
    // miss is tried again after as many, in case the window was not on screen yet, before the window is given up on.
    const int FramesBeforeMark = 10;
    const int MostMisses = 3;

    (int Width, int Height) size;
    int waited;
    int found;
    int misses;
    bool isMarked;

    /// <summary>Whether the window has been proved to keep its pixels from frame to frame, at its size now.</summary>
    public bool IsKept => found == Marks.Length;

    /// <summary>Whether the frame being shown is to carry a mark, while the window is being proved.</summary>
    public bool WantsMark => misses < MostMisses && found < Marks.Length && !isMarked && waited >= FramesBeforeMark;

    /// <summary>The colour of the mark to leave now.</summary>
    public Xna.Color Mark => Marks[found];

    /// <summary>Says that the mark was left in the frame being shown.</summary>
    public void Marked() => isMarked = true;

    /// <summary>
    /// Looks, before a frame is painted into the window, for the mark left as the last was shown; true when the window is
    /// kept and holds the last frame untouched, so that copying only what changed onto it comes to the whole frame.
    /// <paramref name="read"/> gives the colour of the window's pixel at <see cref="MarkPlace"/>.
    /// </summary>
    public bool Check(int width, int height, Func<Xna.Color> read)
    {
        if (size != (width, height))
        {
            (size, waited, found, isMarked) = ((width, height), 0, 0, false);
            return false;
        }
        waited++;
        if (!isMarked)
            return IsKept;

        // Whatever the mark tells, it is still in the window's corner, so this frame is copied whole over it.
        isMarked = false;
        if (IsNear(read(), Marks[found]))
            found++;
        else
            (found, waited, misses) = (0, 0, misses + 1);
        return false;
    }

    static bool IsNear(Xna.Color seen, Xna.Color mark) =>
        Math.Abs(seen.R - mark.R) <= Rounding && Math.Abs(seen.G - mark.G) <= Rounding && Math.Abs(seen.B - mark.B) <= Rounding;
}
