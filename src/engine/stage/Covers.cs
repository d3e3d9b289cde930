using System.Runtime.InteropServices;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>
/// The opaque covers of a frame, such as a screen's page over the café: the solid middles of nine-sliced images, with
/// where each comes in the sort. Whatever draws before one and lies wholly under it cannot be seen, so the stage leaves
/// it out of the list, and the painter never blends it.
/// </summary>
sealed class Covers
{
    // What draws may reach a pixel past its quads' corners, and a cover's own edge may be only partly painted.
    internal const float Margin = 1;

    readonly List<(int Place, Rect Box)> found = [];

    // The box around all of them, to turn away at once what reaches past it, and the latest of them over each part of it.
    Rect all;
    readonly LatestCovers latest = new();

    // The first cover not yet drawn, as the stage goes through the sort.
    int nextDrawn;

    // The first cover drawn after the place last asked of, so that a cover already drawn is not looked at again: the stage
    // asks in the order of the sort.
    int firstAfter;

    public bool Any => found.Count > 0;

    /// <summary>
    /// Finds the covers among the sorted entries, as a list will draw them. What is put aside (<paramref name="parked"/>, by
    /// slot) is passed over: it lies out of its clip or the view, so a cover of its own would lie outside what the list shows,
    /// and could hide only what shows nothing there.
    /// </summary>
    public void Find(
        ReadOnlySpan<long> sorted, ReadOnlySpan<StageEntry> entries, ReadOnlySpan<StageItem> items, ReadOnlySpan<bool> parked, DrawList list, Func<Renderer, bool>? filter)
    {
        found.Clear();
        nextDrawn = firstAfter = 0;
        if (list.Silhouettes)
            return;

        for (var place = 0; place < sorted.Length; place++)
        {
            var slot = KeyOrder.SlotOf(sorted[place]);
            ref readonly var entry = ref entries[slot];
            if (!entry.IsImage || slot < parked.Length && parked[slot] || entry.Drawn is not Image image)
                continue;

            ref readonly var context = ref items[entry.Item].Outer;
            if (context.Mask != null || context.Canvas is { DrawsUnseen: true } || filter?.Invoke(image) == false || image.SolidBox(list, context.Alpha, Margin) is not { } box)
                continue;

            if (context.Clip is { } clip)
                box = box.Intersection(clip.Transformed(list.WorldToPixels));
            if (!box.IsEmpty)
                found.Add((place, box));
        }

        // A cover inside one drawn later hides nothing that the later one does not, as a page's cards do under another page.
        var kept = 0;
        for (var i = 0; i < found.Count; i++)
        {
            var (at, box) = found[i];
            var isInside = false;
            for (var later = i + 1; !isInside && later < found.Count; later++)
                isInside = found[later].Box.Contains(box.Min) && found[later].Box.Contains(box.Max);
            if (isInside)
                continue;

            all = kept == 0 ? box : all.Union(box);
            found[kept++] = (at, box);
        }

        found.RemoveRange(kept, found.Count - kept);
        latest.Begin(kept == 0 ? default : all);
        foreach (var (at, box) in found)
            latest.Add(box, at);
    }

    /// <summary>
    /// Tells the list which of its quads, from <paramref name="start"/> on, drew the cover at <paramref name="place"/> in the
    /// sort, if one is there; the stage goes through the sort in order.
    /// </summary>
    public void Drew(int place, DrawList list, int start)
    {
        while (nextDrawn < found.Count && found[nextDrawn].Place < place)
            nextDrawn++;
        if (nextDrawn < found.Count && found[nextDrawn].Place == place)
            list.AddCover(start, found[nextDrawn].Box);
    }

    /// <summary>The pixels that quads reach within those they can show in, with the margin about them.</summary>
    public static Rect Reach(ReadOnlySpan<Quad> quads, Rect reachable)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (ref readonly var quad in quads)
        {
            min = Vector2.Min(Vector2.Min(Vector2.Min(min, quad.A.Position), Vector2.Min(quad.B.Position, quad.C.Position)), quad.D.Position);
            max = Vector2.Max(Vector2.Max(Vector2.Max(max, quad.A.Position), Vector2.Max(quad.B.Position, quad.C.Position)), quad.D.Position);
        }

        return Rect.FromMinMax(min, max).Intersection(reachable).Grown(Margin);
    }

    /// <summary>
    /// Takes out of plain paint drawn at <paramref name="place"/> in the sort, the quads from <paramref name="start"/> on, what
    /// every cover drawn after it hides, as a shade under a page is left about the page: so it lies under none of the
    /// page's own quads, which the painter can then keep as still as they are.
    /// </summary>
    public void CutAway(int place, DrawList list, int start)
    {
        foreach (var (at, box) in found)
        {
            if (at > place)
                list.CutAway(start, box);
        }
    }

    /// <summary>Whether any cover is drawn after <paramref name="place"/> in the sort, so that it could hide what draws there.</summary>
    public bool AnyAfter(int place) => found.Count > 0 && found[^1].Place > place;

    /// <summary>
    /// False when quads drawn at <paramref name="place"/> in the sort, one of whose corners lies at <paramref name="point"/>,
    /// cannot lie wholly under a cover drawn after it: the point is where they can show, and no such cover holds it. Cheaper
    /// than working out how far they reach, which most quads before the last cover need not.
    /// </summary>
    public bool MayHide(int place, Vector2 point, Rect reachable) => !reachable.Contains(point) || latest.MayHold(point, place);

    /// <summary>Whether what reaches <paramref name="reach"/>, drawn at <paramref name="place"/> in the sort, lies wholly under a cover drawn after it.</summary>
    public bool Hides(int place, Rect reach)
    {
        if (!all.Contains(reach.Min) || !all.Contains(reach.Max) || !latest.MayHold(reach, place))
            return false;

        var covers = CollectionsMarshal.AsSpan(found);
        while (firstAfter > 0 && covers[firstAfter - 1].Place > place)
            firstAfter--;
        while (firstAfter < covers.Length && covers[firstAfter].Place <= place)
            firstAfter++;

        foreach (ref readonly var cover in covers[firstAfter..])
        {
            if (cover.Box.Contains(reach.Min) && cover.Box.Contains(reach.Max))
                return true;
        }

        return false;
    }
}
