using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// Remembers for a few seconds the quads that went from the frame, with the wait each would have carried to join the
/// background had it changed in its place, so that one that comes back just as it went, as the name plate at a customer's
/// feet does each time a held cat passes over them, carries that wait where it would otherwise start from the shortest.
/// Only a wait longer than the shortest is worth remembering. What a quad is kept for says nothing of its pixels, only of
/// when its place in the background's picture is painted again.
/// </summary>
sealed class ReturningQuads
{
    /// <summary>How many frames after it went, ten seconds, a quad that comes back still carries its wait.</summary>
    public const int RememberedFrames = 300;

    /// <summary>How many quads that went are remembered at most; past that, the longest gone is forgotten first.</summary>
    const int MostRemembered = 128;

    readonly Gone[] went = new Gone[MostRemembered];
    int next;
    int frame;
    int lastWent = -RememberedFrames - 1;
    bool[] taken = [];

    /// <summary>Forgets every quad that went.</summary>
    public void Clear()
    {
        Array.Clear(went);
        next = 0;
        lastWent = frame - RememberedFrames - 1;
    }

    /// <summary>Starts a frame, in which those that went longer ago than <see cref="RememberedFrames"/> are no longer found.</summary>
    public void Begin() => frame++;

    /// <summary>The wait that a quad of this frame that follows none carries, or none when it is not one that went lately.</summary>
    public int WaitOf(in PaintedQuads now, int quad)
    {
        if (frame - lastWent > RememberedFrames)
            return 0;
        var bounds = now.Bounds[quad];
        // The latest first, as a quad that went more than once carries the wait of its last going.
        for (var k = 1; k <= went.Length; k++)
        {
            ref readonly var gone = ref went[(next - k + went.Length) % went.Length];
            if (gone.Wait > 0 && gone.Bounds == bounds && frame - gone.Frame <= RememberedFrames && gone.Stamp == now.Stamps[quad]
                && gone.Mask == now.Masks[quad] && DamageFinder.IsSame(now.Quads[quad], gone.Quad))
                return gone.Wait;
        }
        return 0;
    }

    /// <summary>Which of the first <paramref name="known"/> quads of the last frame some quad of this frame took the place of.</summary>
    public ReadOnlySpan<bool> Taken(ReadOnlySpan<Place> places, int known)
    {
        if (taken.Length < known)
            taken = new bool[Math.Max(known, 2 * taken.Length)];
        taken.AsSpan(0, known).Clear();
        foreach (var place in places)
        {
            if (place.Last >= 0 && place.Last < known)
                taken[place.Last] = true;
        }
        return taken.AsSpan(0, known);
    }

    /// <summary>Notes a quad of the last frame whose place none took, with the wait it would carry had it changed there.</summary>
    public void Went(in PaintedQuads last, int quad, int wait)
    {
        if (wait <= BackgroundQuads.FewestStillFrames)
            return;
        went[next] = new Gone(last.Quads[quad], last.Stamps[quad], last.Masks[quad], last.Bounds[quad], wait, frame);
        next = (next + 1) % went.Length;
        lastWent = frame;
    }

    readonly record struct Gone(Quad Quad, AtlasSlot? Stamp, AtlasSlot? Mask, Xna.Rectangle Bounds, int Wait, int Frame);
}
