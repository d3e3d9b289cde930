using System.Runtime.InteropServices;
using Xna = Microsoft.Xna.Framework;

namespace Pawlour.Desktop;

/// <summary>
/// Damage cut about the opaque covers drawn after it. Within a cover's solid box the picture is made by the cover and
/// what is drawn after it alone, so a quad drawn before it, as a customer who walks half under a screen's page, changes no
/// pixel there: its bounds are damage only outside the box, in its own frame. A cover that itself changed is damage over
/// all its bounds in both frames, its solid box with them, so a cover need not stand still for what it hides to be left out.
/// </summary>
sealed class CoveredDamage
{
    // Each frame's covers: from which quad on each hides what was drawn before it, and the pixels wholly within its solid box.
    List<(int First, Xna.Rectangle Box)> now = [];
    List<(int First, Xna.Rectangle Box)> last = [];

    // Of each frame's covers, the box around their solid boxes and the last quad that any of them is drawn after: bounds
    // outside the one, or of a quad drawn after the other, are damage whole, as most are, with no cover to be asked.
    (Xna.Rectangle Around, int Before) nowReach, lastReach;

    // Of each frame's covers, the latest over each part of the box around them, by their first quads.
    LatestCovers nowLatest = new(), lastLatest = new();

    // The parts of a box left as the covers are cut out of it in turn.
    readonly List<Xna.Rectangle> parts = [];
    readonly List<Xna.Rectangle> cut = [];

    /// <summary>
    /// Takes this frame's covers, and keeps the last frame's. <paramref name="isTrusted"/> is false when some art stood in
    /// for another size, whose paint may not be solid where the art's own is: then no cover of the frame counts.
    /// </summary>
    public void Begin(ReadOnlySpan<CoverQuads> covers, bool isTrusted)
    {
        (now, last, lastReach, nowLatest, lastLatest) = (last, now, nowReach, lastLatest, nowLatest);
        now.Clear();
        nowReach = default;
        nowLatest.Begin(default);
        if (!isTrusted)
            return;

        foreach (var cover in covers)
        {
            if (Inside(cover.Solid) is { Width: > 0, Height: > 0 } box)
            {
                nowReach = now.Count == 0 ? (box, cover.First) : (PixelBoxes.Around(nowReach.Around, box), Math.Max(nowReach.Before, cover.First));
                now.Add((cover.First, box));
            }
        }
        nowLatest.Begin(RectOf(nowReach.Around));
        foreach (var (first, box) in now)
            nowLatest.Add(RectOf(box), first);
    }

    /// <summary>Adds the bounds of a quad of this frame, or of the last, less what covers drawn after it in its frame hide.</summary>
    public void Add(Damage damage, Xna.Rectangle bounds, int index, bool isNow)
    {
        var (covers, reach, latest) = isNow ? (now, nowReach, nowLatest) : (last, lastReach, lastLatest);
        if (covers.Count == 0 || index >= reach.Before || !PixelBoxes.Overlap(bounds, reach.Around) || !latest.MayReach(RectOf(bounds), index)
            || !IsCut(covers, bounds, index))
        {
            damage.Add(bounds);
            return;
        }

        parts.Clear();
        parts.Add(bounds);
        foreach (var (first, box) in covers)
        {
            // A cover that the bounds do not reach leaves every part of them as it is: a page of cards has dozens.
            if (first <= index || !PixelBoxes.Overlap(bounds, box))
                continue;

            cut.Clear();
            foreach (var part in parts)
                Subtract(part, box, cut);
            parts.Clear();
            parts.AddRange(cut);
        }
        foreach (var part in parts)
            damage.Add(part);
    }

    // Whether a cover drawn after the quad reaches into its bounds: for most quads of a frame none does.
    static bool IsCut(List<(int First, Xna.Rectangle Box)> covers, Xna.Rectangle bounds, int index)
    {
        foreach (var (first, box) in CollectionsMarshal.AsSpan(covers))
        {
            if (first > index && PixelBoxes.Overlap(bounds, box))
                return true;
        }
        return false;
    }

    /// <summary>The parts of a box outside another: up to a band above and below it, and one on either side between them.</summary>
    internal static void Subtract(Xna.Rectangle box, Xna.Rectangle hole, List<Xna.Rectangle> into)
    {
        var overlap = Xna.Rectangle.Intersect(box, hole);
        if (overlap.Width <= 0 || overlap.Height <= 0)
        {
            into.Add(box);
            return;
        }

        AddIfAny(into, new Xna.Rectangle(box.Left, box.Top, box.Width, overlap.Top - box.Top));
        AddIfAny(into, new Xna.Rectangle(box.Left, overlap.Bottom, box.Width, box.Bottom - overlap.Bottom));
        AddIfAny(into, new Xna.Rectangle(box.Left, overlap.Top, overlap.Left - box.Left, overlap.Height));
        AddIfAny(into, new Xna.Rectangle(overlap.Right, overlap.Top, box.Right - overlap.Right, overlap.Height));
    }

    static Rect RectOf(Xna.Rectangle box) => new(box.X, box.Y, box.Width, box.Height);

    /// <summary>The pixels that lie wholly within a box.</summary>
    static Xna.Rectangle Inside(Rect solid)
    {
        var (left, top) = ((int)MathF.Ceiling(solid.Min.X), (int)MathF.Ceiling(solid.Min.Y));
        var (right, bottom) = ((int)MathF.Floor(solid.Max.X), (int)MathF.Floor(solid.Max.Y));
        return right > left && bottom > top ? new Xna.Rectangle(left, top, right - left, bottom - top) : default;
    }

    static void AddIfAny(List<Xna.Rectangle> into, Xna.Rectangle box)
    {
        if (box.Width > 0 && box.Height > 0)
            into.Add(box);
    }
}
