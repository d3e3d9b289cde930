using System.Runtime.InteropServices;
using Tovarin.Engine.Drawing;

namespace Tovarin.Engine;

/// <summary>
/// What the window's picture carries from one frame to the next: the draw entries put aside as out of view, and each
/// renderer's quads kept to be copied while it has not changed. Renderers put aside carry the count of views at the time,
/// so a new view, or a change to what the world takes on, takes them all up at once.
/// </summary>
sealed class Parking(Stage stage)
{
    readonly List<bool> parked = [];
    int views = 1;
    DrawList? list;
    Rect view;
    (int Width, int Height) size;

    /// <summary>Which draw entries are put aside, by slot.</summary>
    public Span<bool> Parked => CollectionsMarshal.AsSpan(parked);

    /// <summary>Takes up everything put aside when the list to draw into, or its view, is not the one it was put aside from.</summary>
    public void Follow(DrawList into)
    {
        if (into == list && into.View == view && into.PixelWidth == size.Width && into.PixelHeight == size.Height)
            return;

        UnparkAll();
        (list, view, size) = (into, into.View, (into.PixelWidth, into.PixelHeight));
    }

    /// <summary>Whether the quads a renderer drew in the list's frame before may be copied, drawn as they would be now.</summary>
    public static bool CanReplay(Renderer renderer, DrawList list, Color tint, Rect? clip)
    {
        ref var kept = ref renderer.Kept;
        return kept.Frame == list.EarlierMark && kept.Tint == tint && kept.Clip == clip && kept.Silhouettes == list.Silhouettes
            && kept.Shade == list.Shade;
    }

    /// <summary>Copies the quads a renderer drew in the frame before, which <see cref="CanReplay"/> has allowed.</summary>
    public static void Replay(Renderer renderer, DrawList list)
    {
        ref var kept = ref renderer.Kept;
        (kept.Start, kept.Frame) = (list.Replay(kept.Start, kept.Count), list.Mark);
    }

    /// <summary>
    /// Notes where a renderer's quads lie and what they were drawn with. Whatever it drew, it read its node's place to do
    /// it, which left the node current: so the next move of it, or of a node above it, tells this stage.
    /// </summary>
    public void Keep(Renderer renderer, int start, DrawList into, Color tint, Rect? clip)
    {
        if (into.ShowsTexturesFrom(start))
            return;

        renderer.Node.ParkedIn = stage;
        renderer.Kept = new KeptQuads
        {
            Frame = into.Mark,
            Start = start,
            Count = into.Quads.Length - start,
            Tint = tint,
            Clip = clip,
            Silhouettes = into.Silhouettes,
            Shade = into.Shade,
        };
    }

    /// <summary>
    /// Notes that a renderer's quads, reaching <paramref name="reach"/>, were left out as wholly under a cover: while nothing
    /// that shapes them changes, and a cover still hides that much, it need not draw at all.
    /// </summary>
    public void KeepHidden(Renderer renderer, DrawList into, Color tint, Rect? clip, Rect reach)
    {
        renderer.Node.ParkedIn = stage;
        renderer.Kept = new KeptQuads
        {
            Frame = into.Mark,
            Start = into.Quads.Length,
            Tint = tint,
            Clip = clip,
            Silhouettes = into.Silhouettes,
            Shade = into.Shade,
            Hidden = reach,
        };
    }

    public void Park(int slot, Renderer renderer)
    {
        parked[slot] = true;
        renderer.ParkedAt = views;
        renderer.Node.ParkedIn = stage;
    }

    /// <summary>A node that has a renderer put aside, or whose quads are kept, has moved.</summary>
    public void Unpark(Node node, List<StageEntry> entries, List<Component> parts)
    {
        node.ParkedIn = null;
        foreach (var component in node.ComponentList)
        {
            if (component is not Renderer renderer)
                continue;

            renderer.Kept.Frame = default;
            if (renderer.ParkedAt != 0)
                Unpark(renderer, entries, parts);
        }
    }

    /// <summary>A renderer put aside has changed what it draws.</summary>
    public void Unpark(Renderer renderer, List<StageEntry> entries, List<Component> parts)
    {
        var isCurrent = renderer.ParkedAt == views;
        renderer.ParkedAt = 0;
        var slot = renderer.KeySlot;
        if (isCurrent && slot < parked.Count && entries[slot].Part < parts.Count && parts[entries[slot].Part] == renderer)
            parked[slot] = false;
    }

    public void UnparkAll()
    {
        views++;
        CollectionsMarshal.AsSpan(parked).Clear();
    }

    /// <summary>Takes up everything put aside, with a slot for each of <paramref name="count"/> draw entries.</summary>
    public void UnparkAll(int count)
    {
        CollectionsMarshal.SetCount(parked, count);
        UnparkAll();
    }

    /// <summary>
    /// A run of <paramref name="count"/> draw entries from <paramref name="first"/> has been replaced by <paramref name="fresh"/>
    /// others, leaving <paramref name="entries"/> in all: what follows keeps what it put aside, moved along with its slots,
    /// and the fresh entries start out drawn. With slots that do not match the entries as they were, everything is taken up.
    /// </summary>
    public void Splice(int first, int count, int fresh, int entries)
    {
        if (!Runtime.Current.Caches.KeptAside || parked.Count != entries - fresh + count)
        {
            UnparkAll(entries);
            return;
        }

        var tail = parked.Count - first - count;
        if (fresh > count)
            CollectionsMarshal.SetCount(parked, entries);
        var all = CollectionsMarshal.AsSpan(parked);
        all.Slice(first + count, tail).CopyTo(all[(first + fresh)..]);
        all.Slice(first, fresh).Clear();
        if (fresh < count)
            CollectionsMarshal.SetCount(parked, entries);
    }

    /// <summary>Takes up what was put aside in a run of slots, whose entries may now fade or clip otherwise.</summary>
    public void Unpark(int first, int count) => CollectionsMarshal.AsSpan(parked).Slice(first, count).Clear();
}
