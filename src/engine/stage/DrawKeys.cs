using System.Runtime.InteropServices;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>
/// The draw entries, a renderer each, and their sort keys. Made all at once when too much has changed; otherwise kept from
/// frame to frame, with the keys of a subtree walked again or restyled made in place and those of a renderer sorted anew
/// put right, since the renderers tell the stage that keyed them.
/// </summary>
sealed class DrawKeys(Stage stage, StageTree tree, StageSettings settings, Parking parking)
{
    // Beyond this many renderers begun or stopped showing in a frame, every key is made again.
    const int MostRekeyed = 64;

    readonly List<Renderer> resorted = [];
    readonly List<Renderer> rekeyed = [];
    readonly List<int> restyledItems = new(Stage.MostRestyled);
    readonly List<StageEntry> freshEntries = [];
    readonly List<long> freshKeys = [];

    /// <summary>What draws, a renderer each, in tree order; a key's slot is its place here.</summary>
    public List<StageEntry> Entries { get; } = [];

    public KeyOrder Order { get; } = new();

    /// <summary>Whether the keys stand for the tree as it is, but for the renderers that have sorted themselves anew.</summary>
    public bool IsKeyed { get; set; }

    /// <summary>Whether renderers have begun or stopped showing since the keys were made.</summary>
    public bool HasRekeyed => rekeyed.Count > 0;

    public static (SortingLayer Layer, int Order)? SortingOf(Canvas? canvas) => canvas == null ? null : (canvas.Layer, canvas.Order);

    /// <summary>A renderer that this stage has keyed has changed its layer or order, so its key is due again.</summary>
    public void Resort(Renderer renderer)
    {
        if (renderer.IsResorted)
            return;

        renderer.IsResorted = true;
        resorted.Add(renderer);
    }

    /// <summary>A renderer that this stage has keyed has begun or stopped showing, so its node's draw keys are due again.</summary>
    public void Rekey(Renderer renderer)
    {
        // Past a handful, as when a whole screen comes or goes, making every key again is the quicker way.
        if (rekeyed.Count < MostRekeyed)
            rekeyed.Add(renderer);
        else
            IsKeyed = false;
    }

    /// <summary>Keys every renderer that shows. Under a canvas a renderer sorts by it, unless it sorts on its own.</summary>
    public void KeyAll()
    {
        Entries.Clear();
        Key(0, tree.Items.Count, 0, Entries, Order.Unsorted);
        foreach (var renderer in resorted)
            renderer.IsResorted = false;
        resorted.Clear();
        rekeyed.Clear();
        IsKeyed = stage == Runtime.Current.Stage;
        parking.UnparkAll(Entries.Count);
    }

    /// <summary>Last frame's keys, with those of the renderers that have sorted themselves anew since.</summary>
    public void KeyResorted()
    {
        Order.StartFromLast();
        var keys = CollectionsMarshal.AsSpan(Order.Unsorted);
        var entries = CollectionsMarshal.AsSpan(Entries);
        var items = CollectionsMarshal.AsSpan(tree.Items);
        var parts = tree.Parts;
        foreach (var renderer in resorted)
        {
            renderer.IsResorted = false;

            // One that was not drawn last time still is not, or the keys would have been made again.
            var slot = renderer.KeySlot;
            if (slot < entries.Length && parts[entries[slot].Part] == renderer)
                keys[slot] = KeyOf(renderer, items[entries[slot].Item].CanvasSorting, slot);
        }

        resorted.Clear();
    }

    /// <summary>
    /// Makes the draw keys of a subtree walked again below <paramref name="parent"/>, which held the items from
    /// <paramref name="found"/> up to <paramref name="end"/> and now holds <paramref name="itemShift"/> more, and moves along those of what follows it, in
    /// the kept keys and in their sorted order alike. The rest of the tree takes on what it did, so its keys stand.
    /// </summary>
    public void KeySubtree(int found, int end, int parent, int itemShift, int partShift)
    {
        var (first, last) = (FirstEntryOf(found), FirstEntryOf(end));
        var items = CollectionsMarshal.AsSpan(tree.Items);
        var parts = tree.Parts;
        var newEnd = end + itemShift;

        // Under a node that did not show, nothing shows, and nothing there was taken on.
        var isShown = true;
        for (var above = parent; isShown && above >= 0; above = items[above].Parent)
            isShown = items[above].IsShown;

        settings.FreshMasks.Clear();
        if (isShown)
        {
            var (isKeyKept, hasContextChanged) = (true, false);
            settings.TakeOn(found, newEnd, settings.FreshMasks, ref isKeyKept, ref hasContextChanged);
            Key(found, newEnd, first, freshEntries, freshKeys);
        }

        // What follows the subtree keeps its keys, each a few places further along, unless nothing moved at all.
        var entryShift = freshEntries.Count - (last - first);
        var isInPlace = entryShift == 0 && itemShift == 0 && partShift == 0;
        var entries = CollectionsMarshal.AsSpan(Entries);
        var keys = CollectionsMarshal.AsSpan(Order.Last);
        for (var slot = last; !isInPlace && slot < entries.Length; slot++)
        {
            ref var entry = ref entries[slot];
            entry = entry with { Part = entry.Part + partShift, Item = entry.Item + itemShift };
            entry.Drawn!.KeySlot = slot + entryShift;
            keys[slot] += entryShift;
        }

        // A subtree that only faded or clipped anew, as a name plate fading in does, draws the same renderers in the same
        // order. Otherwise the sorted order loses the subtree's old keys and takes in its new ones, the others keeping their
        // order among themselves.
        var isSameOrder = isInPlace && CollectionsMarshal.AsSpan(freshKeys).SequenceEqual(keys.Slice(first, last - first))
            && CollectionsMarshal.AsSpan(freshEntries).SequenceEqual(entries.Slice(first, last - first));
        if (!isSameOrder)
        {
            Order.Replace(first, last, freshKeys, entryShift);
            ListSplice.Splice(Entries, first, last - first, freshEntries);
        }
        freshEntries.Clear();
        freshKeys.Clear();

        // So too the masks that clipped, as the items they belong to.
        settings.SpliceMasks(found, end, itemShift);

        // What the rest of the tree put aside stays aside, each a few slots further along if the subtree grew or shrank; the
        // subtree's own may now fade or clip otherwise, so they are drawn again.
        if (isInPlace)
            parking.Unpark(first, last - first);
        else
            parking.Splice(first, last - first, last - first + entryShift, Entries.Count);
    }

    /// <summary>
    /// Makes again the draw keys of the nodes whose renderers have begun or stopped showing, unless the subtrees walked again
    /// have already. False when one cannot be found, and every key is due.
    /// </summary>
    public bool KeyRekeyed()
    {
        var isFound = true;
        var parts = tree.Parts;
        for (var i = 0; isFound && i < rekeyed.Count; i++)
        {
            var renderer = rekeyed[i];
            var slot = renderer.KeySlot;
            var isKeyedNow = slot < Entries.Count && parts[Entries[slot].Part] == renderer;
            if (!renderer.Node.IsActiveInHierarchy)
            {
                isFound = !isKeyedNow;
                continue;
            }

            if (isKeyedNow == (renderer.IsActiveAndEnabled && renderer.Alpha > 0))
                continue;

            var item = tree.IndexOf(renderer.Node);
            isFound = item >= 0;
            if (isFound)
                KeySubtree(item, item + 1, tree.Items[item].Parent, 0, 0);
        }

        rekeyed.Clear();
        return isFound;
    }

    /// <summary>
    /// Takes on the settings of each subtree whose canvas, group or mask has changed, and makes its draw keys again, unless a
    /// subtree walked again has already. False when a node cannot be found, and the whole tree is due.
    /// </summary>
    public bool KeyRestyled(List<Node> restyled)
    {
        restyledItems.Clear();
        foreach (var node in CollectionsMarshal.AsSpan(restyled))
        {
            // A node that has left the tree took its subtree with it, and what it left was walked again.
            if (!node.IsActiveInHierarchy)
                continue;

            var item = tree.IndexOf(node);
            if (item < 0)
                return false;
            restyledItems.Add(item);
        }

        // From the top of the tree down, so that a subtree restyled within another is keyed with it, once.
        restyledItems.Sort();
        var done = -1;
        foreach (var item in CollectionsMarshal.AsSpan(restyledItems))
        {
            if (item < done || tree.IsWithinWalked(item))
                continue;

            done = tree.Items[item].End;
            KeySubtree(item, done, tree.Items[item].Parent, 0, 0);
        }

        return true;
    }

    static long KeyOf(Renderer renderer, (SortingLayer Layer, int Order)? canvas, int index) => canvas is { } sorting && !renderer.OverridesSorting
        ? KeyOrder.Of(sorting.Layer, sorting.Order, index)
        : KeyOrder.Of(renderer.Layer, renderer.Order, index);

    /// <summary>Keys the renderers that show in the items from <paramref name="from"/> up to <paramref name="to"/>, a whole subtree, from slot <paramref name="slot"/> on.</summary>
    void Key(int from, int to, int slot, List<StageEntry> entries, List<long> keys)
    {
        var items = CollectionsMarshal.AsSpan(tree.Items);
        var parts = CollectionsMarshal.AsSpan(tree.Parts);
        var isOwn = stage == Runtime.Current.Stage;
        for (var i = from; i < to; i++)
        {
            ref var item = ref items[i];
            item.WasKeyedShown = item.IsShown;
            if (!item.IsShown)
            {
                i = item.End - 1;
                continue;
            }

            var canvas = SortingOf(item.Outer.Canvas);
            item.CanvasSorting = canvas;
            var first = item.First + item.Settings;
            for (var part = first; part < first + item.Renderers; part++)
            {
                var renderer = (Renderer)parts[part];
                if (isOwn)
                    renderer.KeyedBy = stage;
                if (!renderer.IsActiveAndEnabled || !(renderer.Alpha > 0))
                    continue;

                // A renderer holds one slot, its own stage's: another stage drawing the same tree walks what that one leaves
                // out of view, and its slots would have the running stage look for the renderer in the wrong place.
                if (isOwn)
                    renderer.KeySlot = slot + entries.Count;
                keys.Add(KeyOf(renderer, canvas, slot + entries.Count));
                entries.Add(new StageEntry(part, i, renderer, renderer is Image));
            }
        }
    }

    /// <summary>The first draw entry that belongs to an item at or after <paramref name="item"/>.</summary>
    int FirstEntryOf(int item)
    {
        var entries = CollectionsMarshal.AsSpan(Entries);
        var (low, high) = (0, entries.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (entries[middle].Item < item)
                low = middle + 1;
            else
                high = middle;
        }

        return low;
    }
}
