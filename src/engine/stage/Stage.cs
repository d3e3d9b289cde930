using System.Runtime.InteropServices;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Input;
using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>
/// The one sort. It orders what the active tree holds by layer, then order, then place in the tree; the picture is that
/// list from the back, and a hit test is the same list from the front. The tree is walked again only when it has changed.
/// </summary>
public sealed class Stage
{
    // Beyond this the order has changed too much for an insertion sort to be the quick way.
    const int MostMovesPerKey = 8;

    // Beyond this many renderers begun or stopped showing in a frame, every key is made again.
    const int MostRekeyed = 64;

    // Beyond this many canvases, groups and masks changed between passes, the whole tree takes on its settings again.
    const int MostRestyled = 32;

    // Counts the changes to canvases, groups, masks and what is out of view while this runtime ran the code. Another stage
    // drawing the same runtime's tree reads its runtime's own stage's count.
    int restyles;

    readonly Camera fallbackCamera = new Node("Camera").Add<Camera>();
    readonly List<Entry> drawEntries = [];
    readonly List<Entry> hitEntries = [];
    readonly List<Renderer> resorted = [];
    readonly List<Renderer> rekeyed = [];
    readonly List<Node> restyled = new(MostRestyled);
    readonly List<int> restyledItems = new(MostRestyled);
    readonly List<(int From, int To)> walkedSubtrees = [];

    // The thread that last looked over the tree, the only one whose restyles are noted.
    int collecting;
    readonly List<long> unsorted = [];
    readonly List<long> lastDrawKeys = [];
    readonly List<long> sortedDrawKeys = [];
    readonly List<long> lastHitKeys = [];
    readonly List<long> sortedHitKeys = [];
    readonly List<Item> items = [];
    readonly List<Component> parts = [];
    readonly List<(Scene Scene, int Shape)> walked = [];
    readonly List<Node> changed = [];
    readonly List<Node> subtrees = [];
    readonly List<Item> freshItems = [];
    readonly List<Component> freshParts = [];
    readonly List<(int Item, Rect Rect)> maskRects = [];
    readonly List<(int Item, Rect Rect)> freshMasks = [];
    readonly List<Entry> freshEntries = [];
    readonly List<long> freshKeys = [];
    List<Item> walkItems;
    List<Component> walkParts;
    int itemBase;
    int partBase;
    bool isHitTest;

    // Whether this pass leaves out what is out of view. Only the runtime's own stage does: any other draws the whole tree,
    // clipped, which is what the picture must look like.
    bool isCulling;
    List<Entry> entries;

    // The draw keys stand for the tree as it is, but for the renderers waiting in the resorted list.
    bool isKeyed;

    // Whether a subtree walked again this time has its draw keys made in place, and whether every one so far has had.
    bool isPatching;
    bool isPatched;

    // Which draw entries are put aside as out of view. Renderers put aside carry the count of views at the time, so a new
    // view, or a change to what the world takes on, takes them all up at once.
    readonly List<bool> parked = [];
    int views = 1;
    DrawList? parkedList;
    Rect parkedView;
    (int Width, int Height) parkedSize;

    // What each node takes on for drawing was worked out with the canvases, groups and masks as they stood at this restyle,
    // and the last pass over the tree was a drawing one; -1 when it was a hit test's, or none yet.
    int passRestyle = -1;

    public Stage() => (walkItems, walkParts, entries) = (items, parts, drawEntries);

    public Camera MainCamera
    {
        get => field is { IsActiveAndEnabled: true } ? field : fallbackCamera;
        internal set;
    }

    internal List<Canvas> RootCanvases { get; } = [];

    /// <summary>How many times the whole tree has taken on its canvases, groups and masks afresh: a still frame takes none.</summary>
    public int WholeTreePasses { get; private set; }

    /// <summary>Changes whenever a canvas, group or mask changes something that what lies below it takes on.</summary>
    static int Restyles => Volatile.Read(ref Runtime.Current.Stage.restyles);

    /// <summary>The frontmost node that takes the pointer at a point of the world, or null.</summary>
    public Node? HitTest(Vector2 point)
    {
        var keys = Collect(forHitTest: true);
        for (var i = keys.Count - 1; i >= 0; i--)
        {
            var (component, context) = EntryAt(keys[i]);
            var isInside = component is Collider collider ? collider.Contains(point) : component.RectNode.Contains(point);
            if (isInside && context.Clip?.Contains(point) != false)
                return component.Node;
        }

        return null;
    }

    /// <summary>Adds what a camera sees to a list that has been begun.</summary>
    public void Draw(DrawList list, Camera camera)
    {
        var keys = Collect(forHitTest: false);

        // Only the window's own picture puts aside what is out of view, and takes it up again whenever the view changes.
        var isParking = isCulling && camera == MainCamera && camera.Filter == null;
        if (isParking && (list != parkedList || list.View != parkedView || list.PixelWidth != parkedSize.Width || list.PixelHeight != parkedSize.Height))
        {
            UnparkAll();
            (parkedList, parkedView, parkedSize) = (list, list.View, (list.PixelWidth, list.PixelHeight));
        }

        // Only the runtime's own stage hears of what changes, so only it may copy a renderer's quads from the frame before,
        // and only while that frame saw the same view.
        var isReplaying = isCulling && list.IsLikeEarlier;
        var filter = camera.Filter;
        Image? mask = null;
        var (clip, isClipSet) = ((Rect?)null, false);

        // One guard for the whole pass: a renderer that throws is logged, and the pass goes on from the next one.
        var next = 0;
        while (next < keys.Count)
        {
            try
            {
                var entries = CollectionsMarshal.AsSpan(drawEntries);
                var items = CollectionsMarshal.AsSpan(this.items);
                var parts = CollectionsMarshal.AsSpan(this.parts);
                var sorted = CollectionsMarshal.AsSpan(keys);
                var parked = CollectionsMarshal.AsSpan(this.parked);
                while (next < sorted.Length)
                {
                    var slot = (int)(sorted[next++] & 0xffffff);
                    if (isParking && parked[slot])
                        continue;

                    ref readonly var entry = ref entries[slot];
                    var renderer = (Renderer)parts[entry.Part];
                    if (filter?.Invoke(renderer) == false)
                        continue;

                    ref readonly var context = ref items[entry.Item].Outer;
                    if (!isClipSet || clip != context.Clip)
                    {
                        (clip, isClipSet) = (context.Clip, true);
                        list.SetClip(clip);
                    }

                    if (mask != context.Mask)
                    {
                        mask = context.Mask;
                        list.SetMask(mask?.Sprite, mask?.DrawnRect ?? default, mask?.Node.LocalToWorld ?? default);
                    }

                    var color = renderer.Color;
                    var tint = color.WithAlpha(color.A * context.Alpha);
                    renderer.Tint = tint;
                    var quads = list.Quads.Length;
                    var isKept = isCulling && renderer.Replays && mask == null;
                    if (isKept)
                    {
                        ref var kept = ref renderer.Kept;
                        if (isReplaying && kept.Frame == list.EarlierSerial && kept.Tint == tint && kept.Clip == clip && kept.Silhouettes == list.Silhouettes)
                        {
                            (kept.Start, kept.Frame) = (list.Replay(kept.Start, kept.Count), list.Serial);
                            continue;
                        }
                    }

                    renderer.Draw(list);
                    if (isKept)
                        Keep(renderer, quads, list, tint, clip);

                    // Only what lies in the world, unclipped, may be put aside, since its view is the camera's alone.
                    if (isParking && list.Quads.Length == quads && context is { Canvas: null, Clip: null, Mask: null } && renderer.IsOutOfSight(list))
                        Park(slot, renderer);
                }
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>Each frame once the canvases are laid out, just before the picture: the time to say what is out of view.</summary>
    public event Action? LaidOut;

    internal void LayOut()
    {
        foreach (var canvas in RootCanvases)
            Guard.Run(static canvas => canvas.LayOut(), canvas);
        if (LaidOut is { } laidOut)
            Guard.Run(laidOut);
    }

    // Layer, order and index packed into one number, so that the sort is a plain and stable sort of longs.
    static long SortKey(SortingLayer layer, int order, int index) => (long)layer << 56 | (order - (long)int.MinValue) << 24 | (long)index;

    (Component Component, Context Context) EntryAt(long sortKey)
    {
        var entry = entries[(int)(sortKey & 0xffffff)];
        return (parts[entry.Part], CollectionsMarshal.AsSpan(items)[entry.Item].Outer);
    }

    /// <summary>A renderer that this stage has keyed has changed its layer or order, so its key is due again.</summary>
    internal void Resort(Renderer renderer)
    {
        if (renderer.IsResorted)
            return;

        renderer.IsResorted = true;
        resorted.Add(renderer);
    }

    /// <summary>A renderer that this stage has keyed has begun or stopped showing, so its node's draw keys are due again.</summary>
    internal void Rekey(Renderer renderer)
    {
        // Past a handful, as when a whole screen comes or goes, making every key again is the quicker way.
        if (rekeyed.Count < MostRekeyed)
            rekeyed.Add(renderer);
        else
            isKeyed = false;
    }

    /// <summary>A canvas, group or mask has changed how it sorts, fades or clips what lies below it, in the running tree.</summary>
    internal static void Restyle(Component setting)
    {
        // One not yet on a node shapes nothing, and is heard of when it starts running on one; one outside any runtime is
        // heard of when its node joins a tree, which has that subtree walked again.
        if (setting.Node is null || Runtime.CurrentOrNull?.Stage is not { } stage)
            return;

        Interlocked.Increment(ref stage.restyles);

        // The running stage notes where, so that it can take on the settings of that subtree alone. One made on another thread
        // goes unnoted, and leaves the whole tree due.
        if (stage.restyled.Count < MostRestyled && stage.collecting == Environment.CurrentManagedThreadId)
            stage.restyled.Add(setting.Node);
    }

    /// <summary>A part that can be out of view has come into it, or gone out of it, in the running tree.</summary>
    public static void ViewChanged()
    {
        if (Runtime.CurrentOrNull?.Stage is { } stage)
            Interlocked.Increment(ref stage.restyles);
    }

    /// <summary>
    /// What draws, or what takes the pointer, in the order of the sort. The sort is skipped when nothing has moved since the
    /// last time, and starts from the last order when the same things are there.
    /// </summary>
    List<long> Collect(bool forHitTest)
    {
        isHitTest = forHitTest;
        collecting = Environment.CurrentManagedThreadId;
        entries = forHitTest ? hitEntries : drawEntries;
        unsorted.Clear();
        var restyle = Restyles;
        isCulling = !isHitTest && this == Runtime.Current.Stage;

        // Only the runtime's own stage hears of renderers' changes, so only it may keep its draw keys from the last frame.
        var isKeyKept = isCulling && isKeyed;

        // After a drawing pass a subtree walked again needs only its own keys made, from what the rest of the tree took on
        // then. Should a canvas, group or mask have changed since, somewhere this stage was not told of, the whole tree takes
        // on its settings afresh below, and that finds any key made with what no longer holds.
        var isSettled = !HaveMasksMoved(CollectionsMarshal.AsSpan(this.items));
        var isRestyled = restyle != passRestyle;
        (isPatching, isPatched) = (isKeyKept && passRestyle != -1, true);
        var hasChanged = Follow(Runtime.Current.Scenes.Loaded) && !(isPatching && isPatched);
        if (isPatching && !hasChanged)
            hasChanged = !KeyRekeyed();

        // A restyle that every stage heard of, but this one saw made within a few of its subtrees, needs those subtrees'
        // settings taken on again, and their keys made, and no more.
        if (isPatching && !hasChanged && isRestyled && isSettled && KeyRestyled(restyle))
            isRestyled = false;
        isPatching = false;

        // Renderers begun or stopped showing while the keys could not be patched leave them all due.
        if (hasChanged || !isHitTest && rekeyed.Count > 0)
            isKeyKept = isKeyed = false;

        var items = CollectionsMarshal.AsSpan(this.items);
        var parts = CollectionsMarshal.AsSpan(this.parts);
        if (isHitTest)
            entries.Clear();

        // With the tree, its canvases, groups and masks all as they were, each node takes on just what it did last time,
        // and last time's keys were made to match it.
        if (isHitTest || hasChanged || isRestyled || !isSettled)
            isKeyKept &= TakeOnSettings(items, parts, restyle);

        if (!isHitTest)
        {
            if (isKeyKept)
                KeyResorted(parts);
            else
                KeyAll(items, parts);
        }

        var (last, sorted) = isHitTest ? (lastHitKeys, sortedHitKeys) : (lastDrawKeys, sortedDrawKeys);
        var keys = CollectionsMarshal.AsSpan(unsorted);
        if (keys.SequenceEqual(CollectionsMarshal.AsSpan(last)))
            return sorted;

        if (keys.Length == sorted.Count)
        {
            // Usually a few things have moved, such as people walking up or down the floor: the last order is nearly right.
            var order = CollectionsMarshal.AsSpan(sorted);
            foreach (ref var key in order)
                key = keys[(int)(key & 0xffffff)];
            SortNearlySorted(order);
        }
        else
        {
            Copy(unsorted, sorted);
            sorted.Sort();
        }

        Copy(unsorted, last);
        return sorted;

        static void Copy(List<long> from, List<long> to)
        {
            CollectionsMarshal.SetCount(to, from.Count);
            CollectionsMarshal.AsSpan(from).CopyTo(CollectionsMarshal.AsSpan(to));
        }
    }

    /// <summary>
    /// Hands each node's canvas, fade and clip down the tree, and for a hit test gathers the targets on the way. False when the
    /// draw keys were made with something that has changed.
    /// </summary>
    bool TakeOnSettings(Span<Item> items, ReadOnlySpan<Component> parts, int restyle)
    {
        var isKeyKept = true;
        var hasContextChanged = false;
        WholeTreePasses++;
        maskRects.Clear();
        TakeOnSettings(items, parts, 0, items.Length, maskRects, ref isKeyKept, ref hasContextChanged);
        if (hasContextChanged)
            UnparkAll();
        passRestyle = isHitTest ? -1 : restyle;
        restyled.Clear();
        return isKeyKept;
    }

    /// <summary>Hands the settings down the items from <paramref name="from"/> up to <paramref name="to"/>, a whole subtree.</summary>
    void TakeOnSettings(Span<Item> items, ReadOnlySpan<Component> parts, int from, int to, List<(int Item, Rect Rect)> masks, ref bool isKeyKept, ref bool hasContextChanged)
    {
        for (var i = from; i < to; i++)
        {
            ref var item = ref items[i];
            var context = item.Parent < 0 ? new Context { Alpha = 1 } : items[item.Parent].Inner;
            item.IsShown = Inherit(parts.Slice(item.First, item.Settings), ref context) && !(isCulling && item.View is { IsOutOfView: true });
            if (!item.IsShown)
            {
                isKeyKept &= !item.WasKeyedShown;
                i = item.End - 1;
                continue;
            }

            // What the world takes on decides what may be put aside. A hit test takes on the same.
            if (!isHitTest && item.Outer != context)
                hasContextChanged = true;
            item.Outer = context;
            if (isHitTest)
                AddTargets(i, item.First + item.Settings + item.Renderers, item.Targets, context);
            else
                isKeyKept &= item.WasKeyedShown && item.CanvasSorting == SortingOf(context.Canvas);

            if (item.Mask is { } mask)
            {
                var rect = mask.IsActiveAndEnabled ? mask.WorldRect : default;
                masks.Add((i, rect));
                if (mask.IsActiveAndEnabled)
                {
                    context.Clip = context.Clip?.Intersection(rect) ?? rect;
                    context.Mask = mask.Shape ?? context.Mask;
                }
            }

            item.Inner = context;
        }
    }

    /// <summary>Whether a mask that clipped last time now covers another part of the world, as a scrolled list's does.</summary>
    bool HaveMasksMoved(ReadOnlySpan<Item> items)
    {
        foreach (var (item, rect) in CollectionsMarshal.AsSpan(maskRects))
        {
            if (items[item].Mask is { IsActiveAndEnabled: true } mask && mask.WorldRect != rect)
                return true;
        }

        return false;
    }

    /// <summary>An insertion sort while that stays cheap, and the full sort when too much has moved.</summary>
    static void SortNearlySorted(Span<long> keys)
    {
        var budget = MostMovesPerKey * keys.Length;
        for (var i = 1; i < keys.Length; i++)
        {
            var key = keys[i];
            var j = i;
            for (; j > 0 && keys[j - 1] > key; j--)
                keys[j] = keys[j - 1];
            keys[j] = key;
            budget -= i - j;
            if (budget < 0)
            {
                keys.Sort();
                return;
            }
        }
    }

    /// <summary>
    /// Brings what was found in the tree up to date with the loaded scenes: below each node that has changed since the last
    /// look, or all over again when the scenes themselves, or their roots, have changed. False when nothing had changed.
    /// </summary>
    bool Follow(IReadOnlyList<Scene> scenes)
    {
        var isSame = scenes.Count == walked.Count;
        for (var i = 0; isSame && i < scenes.Count; i++)
            isSame = walked[i].Scene == scenes[i];

        var hasChanged = !isSame;
        changed.Clear();
        walkedSubtrees.Clear();
        for (var i = 0; isSame && i < scenes.Count; i++)
        {
            if (walked[i].Shape == scenes[i].Shape)
                continue;

            hasChanged = true;
            isSame = scenes[i].ChangesSince(walked[i].Shape, subtrees);
            changed.AddRange(subtrees);
        }

        for (var i = 0; isSame && i < changed.Count; i++)
            isSame = WalkAgain(changed[i]);

        if (!isSame)
        {
            isPatched = false;
            walked.Clear();
            items.Clear();
            parts.Clear();
            for (var i = 0; i < scenes.Count; i++)
            {
                foreach (var root in scenes[i].RootList)
                    Walk(root, -1);
            }
        }

        walked.Clear();
        for (var i = 0; i < scenes.Count; i++)
            walked.Add((scenes[i], scenes[i].Shape));
        return hasChanged;
    }

    /// <summary>
    /// Walks again the subtree of the nearest node at or above a changed one that was found last time, and puts what it
    /// finds in place of what was there. False when no such node is known.
    /// </summary>
    bool WalkAgain(Node subtree)
    {
        // A destroyed subtree left through its parent, which was noted too.
        if (subtree.Scene == null)
            return true;

        var found = -1;
        for (var node = subtree; found < 0 && node != null; node = node.Parent)
            found = IndexOf(node);
        if (found < 0)
            return false;

        // Within a subtree already walked again this time, as when a card and the parts on it are switched on together, the
        // tree was found as it is now.
        if (IsWithinWalked(found))
            return true;

        var old = items[found];
        var (end, firstPart) = (old.End, old.First);
        var endPart = end < items.Count ? items[end].First : parts.Count;

        // Walked into the spare lists as if it stood where the old subtree begins, and then swapped in.
        (walkItems, walkParts, itemBase, partBase) = (freshItems, freshParts, found, firstPart);
        Walk(old.Node, old.Parent);
        (walkItems, walkParts, itemBase, partBase) = (items, parts, 0, 0);

        var (itemShift, partShift) = (freshItems.Count - (end - found), freshParts.Count - (endPart - firstPart));
        var all = CollectionsMarshal.AsSpan(items);
        for (var i = 0; i < found; i++)
        {
            if (all[i].End >= end)
                all[i].End += itemShift;
        }
        for (var i = end; i < all.Length; i++)
        {
            ref var item = ref all[i];
            item.End += itemShift;
            item.First += partShift;
            if (item.Parent >= end)
                item.Parent += itemShift;
        }

        Splice(items, found, end - found, freshItems);
        Splice(parts, firstPart, endPart - firstPart, freshParts);
        freshItems.Clear();
        freshParts.Clear();
        if (isPatching && isPatched)
            KeySubtree(found, end, old.Parent, itemShift, partShift);

        // Subtrees walked earlier in this pass move along with the items, or are gone when they lay within this one.
        var walked = CollectionsMarshal.AsSpan(walkedSubtrees);
        var kept = 0;
        foreach (var (from, to) in walked)
        {
            if (from < found || from >= end)
                walked[kept++] = (from >= end ? from + itemShift : from, to >= end ? to + itemShift : to);
        }
        CollectionsMarshal.SetCount(walkedSubtrees, kept);
        walkedSubtrees.Add((found, end + itemShift));
        return true;
    }

    /// <summary>
    /// Makes the draw keys of a subtree walked again below <paramref name="parent"/>, which held the items from
    /// <paramref name="found"/> up to <paramref name="end"/> and now holds <paramref name="itemShift"/> more, and moves along those of what follows it, in
    /// the kept keys and in their sorted order alike. The rest of the tree takes on what it did, so its keys stand.
    /// </summary>
    void KeySubtree(int found, int end, int parent, int itemShift, int partShift)
    {
        var (first, last) = (FirstEntryOf(found), FirstEntryOf(end));
        var items = CollectionsMarshal.AsSpan(this.items);
        var parts = CollectionsMarshal.AsSpan(this.parts);
        var newEnd = end + itemShift;

        // Under a node that did not show, nothing shows, and nothing there was taken on.
        var isShown = true;
        for (var above = parent; isShown && above >= 0; above = items[above].Parent)
            isShown = items[above].IsShown;

        freshMasks.Clear();
        if (isShown)
        {
            var (isKeyKept, hasContextChanged) = (true, false);
            TakeOnSettings(items, parts, found, newEnd, freshMasks, ref isKeyKept, ref hasContextChanged);
            Key(items, parts, found, newEnd, first, freshEntries, freshKeys);
        }

        // What follows the subtree keeps its keys, each a few places further along, unless nothing moved at all.
        var entryShift = freshEntries.Count - (last - first);
        var isInPlace = entryShift == 0 && itemShift == 0 && partShift == 0;
        var entries = CollectionsMarshal.AsSpan(drawEntries);
        var keys = CollectionsMarshal.AsSpan(lastDrawKeys);
        for (var slot = last; !isInPlace && slot < entries.Length; slot++)
        {
            ref var entry = ref entries[slot];
            entry = new Entry(entry.Part + partShift, entry.Item + itemShift);
            ((Renderer)parts[entry.Part]).KeySlot = slot + entryShift;
            keys[slot] += entryShift;
        }

        // A subtree that only faded or clipped anew, as a name plate fading in does, draws the same renderers in the same
        // order. Otherwise the sorted order loses the subtree's old keys and takes in its new ones, the others keeping their
        // order among themselves.
        var isSameOrder = isInPlace && CollectionsMarshal.AsSpan(freshKeys).SequenceEqual(keys.Slice(first, last - first))
            && CollectionsMarshal.AsSpan(freshEntries).SequenceEqual(entries.Slice(first, last - first));
        if (!isSameOrder)
        {
            var kept = 0;
            var sorted = CollectionsMarshal.AsSpan(sortedDrawKeys);
            foreach (var key in sorted)
            {
                var slot = (int)(key & 0xffffff);
                if (slot < first || slot >= last)
                    sorted[kept++] = slot < first ? key : key + entryShift;
            }
            CollectionsMarshal.SetCount(sortedDrawKeys, kept);
            foreach (var key in CollectionsMarshal.AsSpan(freshKeys))
                sortedDrawKeys.Insert(~sortedDrawKeys.BinarySearch(key), key);

            Splice(drawEntries, first, last - first, freshEntries);
            Splice(lastDrawKeys, first, last - first, freshKeys);
        }
        freshEntries.Clear();
        freshKeys.Clear();

        // So too the masks that clipped, as the items they belong to.
        var masks = CollectionsMarshal.AsSpan(maskRects);
        var (firstMask, lastMask) = (0, 0);
        for (var i = 0; i < masks.Length; i++)
        {
            firstMask += masks[i].Item < found ? 1 : 0;
            lastMask += masks[i].Item < end ? 1 : 0;
            if (masks[i].Item >= end)
                masks[i].Item += itemShift;
        }
        Splice(maskRects, firstMask, lastMask - firstMask, freshMasks);
        freshMasks.Clear();

        // What the rest of the tree put aside stays aside while every slot holds what it did; the subtree's own may now fade
        // or clip otherwise, so they are drawn again.
        if (isInPlace)
        {
            CollectionsMarshal.AsSpan(parked).Slice(first, last - first).Clear();
            return;
        }

        CollectionsMarshal.SetCount(parked, drawEntries.Count);
        UnparkAll();
    }

    /// <summary>
    /// Makes again the draw keys of the nodes whose renderers have begun or stopped showing, unless the subtrees walked again
    /// have already. False when one cannot be found, and every key is due.
    /// </summary>
    bool KeyRekeyed()
    {
        var isFound = true;
        for (var i = 0; isFound && i < rekeyed.Count; i++)
        {
            var renderer = rekeyed[i];
            var slot = renderer.KeySlot;
            var isKeyedNow = slot < drawEntries.Count && parts[drawEntries[slot].Part] == renderer;
            if (!renderer.Node.IsActiveInHierarchy)
            {
                isFound = !isKeyedNow;
                continue;
            }

            if (isKeyedNow == (renderer.IsActiveAndEnabled && renderer.Alpha > 0))
                continue;

            var item = IndexOf(renderer.Node);
            isFound = item >= 0;
            if (isFound)
                KeySubtree(item, item + 1, items[item].Parent, 0, 0);
        }

        rekeyed.Clear();
        return isFound;
    }

    /// <summary>
    /// Takes on the settings of each subtree whose canvas, group or mask has changed since the last pass, and makes its draw
    /// keys again, unless a subtree walked again has already. False when a restyle was not noted here or its node cannot be
    /// found, and the whole tree is due.
    /// </summary>
    bool KeyRestyled(int restyle)
    {
        // Every restyle since the last pass must have been noted by this stage, or one was made where it cannot tell.
        if (restyle - passRestyle != restyled.Count)
            return false;

        restyledItems.Clear();
        foreach (var node in CollectionsMarshal.AsSpan(restyled))
        {
            // A node that has left the tree took its subtree with it, and what it left was walked again.
            if (!node.IsActiveInHierarchy)
                continue;

            var item = IndexOf(node);
            if (item < 0)
                return false;
            restyledItems.Add(item);
        }

        // From the top of the tree down, so that a subtree restyled within another is keyed with it, once.
        restyledItems.Sort();
        var done = -1;
        foreach (var item in CollectionsMarshal.AsSpan(restyledItems))
        {
            if (item < done || IsWithinWalked(item))
                continue;

            done = items[item].End;
            KeySubtree(item, done, items[item].Parent, 0, 0);
        }

        passRestyle = restyle;
        restyled.Clear();
        return true;
    }

    bool IsWithinWalked(int item)
    {
        foreach (var (from, to) in CollectionsMarshal.AsSpan(walkedSubtrees))
        {
            if (item >= from && item < to)
                return true;
        }

        return false;
    }

    /// <summary>The first draw entry that belongs to an item at or after <paramref name="item"/>.</summary>
    int FirstEntryOf(int item)
    {
        var entries = CollectionsMarshal.AsSpan(drawEntries);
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

    /// <summary>
    /// Where a node lies in <see cref="items"/>, or -1. Looked up by where it was last noted, and sought from there when what
    /// came before it has grown or shrunk; a node last noted as of no matter is not sought at all, which at worst has a
    /// larger subtree walked again.
    /// </summary>
    int IndexOf(Node node)
    {
        var all = CollectionsMarshal.AsSpan(items);
        var hint = node.StageItem;
        if (hint < 0)
            return -1;
        if (hint < all.Length && all[hint].Node == node)
            return hint;

        var found = -1;
        for (var distance = 1; found < 0 && (hint - distance >= 0 || hint + distance < all.Length); distance++)
        {
            var (before, after) = (hint - distance, hint + distance);
            if (before >= 0 && before < all.Length && all[before].Node == node)
                found = before;
            else if (after < all.Length && all[after].Node == node)
                found = after;
        }

        if (found >= 0)
            node.StageItem = found;
        return found;
    }

    /// <summary>Puts <paramref name="replacement"/> in place of <paramref name="count"/> elements from <paramref name="start"/>.</summary>
    static void Splice<T>(List<T> list, int start, int count, List<T> replacement)
    {
        var tail = list.Count - start - count;
        var length = list.Count - count + replacement.Count;
        if (length > list.Count)
            CollectionsMarshal.SetCount(list, length);

        var all = CollectionsMarshal.AsSpan(list);
        all.Slice(start + count, tail).CopyTo(all[(start + replacement.Count)..]);
        CollectionsMarshal.AsSpan(replacement).CopyTo(all[start..]);
        if (length < list.Count)
            CollectionsMarshal.SetCount(list, length);
    }

    /// <summary>
    /// Notes the active nodes that matter to drawing or hit tests, in tree order: each with the parts that shape what lies
    /// below it, its renderers and its pointer targets, so that a frame need not type-test the whole tree again.
    /// </summary>
    void Walk(Node node, int parent)
    {
        if (!node.IsActiveInHierarchy)
        {
            node.StageItem = -1;
            return;
        }

        var first = walkParts.Count;
        foreach (var component in node.ComponentList)
        {
            if (component is Canvas or CanvasGroup)
                walkParts.Add(component);
        }
        var settings = walkParts.Count - first;
        // An image whose mask only borrows its shape is not drawn.
        var mask = node.Get<Mask>();
        foreach (var component in node.ComponentList)
        {
            if (component is Renderer and not Image || component is Image && mask is not { ShowsImage: false })
                walkParts.Add(component);
        }
        var renderers = walkParts.Count - first - settings;
        IOutOfView? view = null;
        foreach (var component in node.ComponentList)
        {
            if (component is Collider or IPointerHandler or Graphic)
                walkParts.Add(component);
            view ??= component as IOutOfView;
        }

        // A node with a child switched off is noted too, though nothing of its own matters: when the child is switched on, as a
        // preview's card is, only this node's subtree need be walked again, not the whole of the cat or customer above it.
        var hasSleeper = false;
        foreach (var child in node.ChildList)
            hasSleeper |= !child.IsActive;

        var index = itemBase + walkItems.Count;
        var matters = walkParts.Count > first || mask != null || view != null || hasSleeper;
        node.StageItem = matters ? index : -1;
        if (matters)
        {
            walkItems.Add(new Item
            {
                Node = node,
                Parent = parent,
                First = partBase + first,
                Settings = settings,
                Renderers = renderers,
                Targets = walkParts.Count - first - settings - renderers,
                Mask = mask,
                View = view,
            });
        }

        foreach (var child in node.ChildList)
            Walk(child, matters ? index : parent);

        if (matters)
            CollectionsMarshal.AsSpan(walkItems)[index - itemBase].End = itemBase + walkItems.Count;
    }

    /// <summary>Takes on the node's canvas and group; false when they hide the whole subtree.</summary>
    bool Inherit(ReadOnlySpan<Component> settings, ref Context context)
    {
        foreach (var component in settings)
        {
            if (component is Canvas canvas)
            {
                if (!canvas.Enabled)
                    return false;

                if (context.Canvas == null || canvas.OverridesSorting)
                    (context.Canvas, context.Clip, context.Mask) = (canvas, null, null);
            }
            else if (component is CanvasGroup { Enabled: true } group)
            {
                context.Alpha *= group.Alpha;
                if (isHitTest ? !group.TakesPointer : context.Alpha <= 0)
                    return false;
            }
        }

        return true;
    }

    /// <summary>A node is hit through its colliders; a rectangle without any, when it handles or blocks the pointer.</summary>
    void AddTargets(int item, int first, int count, in Context context)
    {
        var node = items[item].Node;
        var surface = -1;
        var hasCollider = false;
        for (var part = first; part < first + count; part++)
        {
            var component = parts[part];
            if (component is Collider { TakesPointer: true } collider)
            {
                hasCollider = true;
                if (collider.IsActiveAndEnabled)
                    Add(part, item, collider, context, collider.Sorting == null ? collider.SortsWith ?? node.FindInChildren<Renderer>() : null);
            }
            else if (component.IsActiveAndEnabled && component is IPointerHandler or Graphic { BlocksPointer: true })
            {
                surface = part;
            }
        }

        if (surface >= 0 && !hasCollider && node is RectNode && context.Canvas != null)
            Add(surface, item, parts[surface], context, null);
    }

    /// <summary>Keys every renderer that shows. Under a canvas a renderer sorts by it, unless it sorts on its own.</summary>
    void KeyAll(Span<Item> items, ReadOnlySpan<Component> parts)
    {
        drawEntries.Clear();
        Key(items, parts, 0, items.Length, 0, drawEntries, unsorted);
        foreach (var renderer in resorted)
            renderer.IsResorted = false;
        resorted.Clear();
        rekeyed.Clear();
        isKeyed = this == Runtime.Current.Stage;
        CollectionsMarshal.SetCount(parked, drawEntries.Count);
        UnparkAll();
    }

    /// <summary>Keys the renderers that show in the items from <paramref name="from"/> up to <paramref name="to"/>, a whole subtree, from slot <paramref name="slot"/> on.</summary>
    void Key(Span<Item> items, ReadOnlySpan<Component> parts, int from, int to, int slot, List<Entry> entries, List<long> keys)
    {
        var isOwn = this == Runtime.Current.Stage;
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
                    renderer.KeyedBy = this;
                if (!renderer.IsActiveAndEnabled || !(renderer.Alpha > 0))
                    continue;

                renderer.KeySlot = slot + entries.Count;
                keys.Add(KeyOf(renderer, canvas, slot + entries.Count));
                entries.Add(new Entry(part, i));
            }
        }
    }

    /// <summary>Last frame's keys, with those of the renderers that have sorted themselves anew since.</summary>
    void KeyResorted(ReadOnlySpan<Component> parts)
    {
        CollectionsMarshal.SetCount(unsorted, lastDrawKeys.Count);
        var keys = CollectionsMarshal.AsSpan(unsorted);
        CollectionsMarshal.AsSpan(lastDrawKeys).CopyTo(keys);
        var entries = CollectionsMarshal.AsSpan(drawEntries);
        var items = CollectionsMarshal.AsSpan(this.items);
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
    /// Notes where a renderer's quads lie and what they were drawn with. Whatever it drew, it read its node's place to do
    /// it, which left the node current: so the next move of it, or of a node above it, tells this stage.
    /// </summary>
    void Keep(Renderer renderer, int start, DrawList list, Color tint, Rect? clip)
    {
        if (list.ShowsTexturesFrom(start))
            return;

        renderer.Node.ParkedIn = this;
        renderer.Kept = new KeptQuads
        {
            Frame = list.Serial,
            Start = start,
            Count = list.Quads.Length - start,
            Tint = tint,
            Clip = clip,
            Silhouettes = list.Silhouettes,
        };
    }

    void Park(int slot, Renderer renderer)
    {
        parked[slot] = true;
        renderer.ParkedAt = views;
        renderer.Node.ParkedIn = this;
    }

    /// <summary>A node that has a renderer put aside, or whose quads are kept, has moved.</summary>
    internal void Unpark(Node node)
    {
        node.ParkedIn = null;
        foreach (var component in node.ComponentList)
        {
            if (component is not Renderer renderer)
                continue;

            renderer.Kept.Frame = 0;
            if (renderer.ParkedAt != 0)
                Unpark(renderer);
        }
    }

    /// <summary>A renderer put aside has changed what it draws.</summary>
    internal void Unpark(Renderer renderer)
    {
        var isCurrent = renderer.ParkedAt == views;
        renderer.ParkedAt = 0;
        var slot = renderer.KeySlot;
        if (isCurrent && slot < parked.Count && drawEntries[slot].Part < parts.Count && parts[drawEntries[slot].Part] == renderer)
            parked[slot] = false;
    }

    void UnparkAll()
    {
        views++;
        CollectionsMarshal.AsSpan(parked).Clear();
    }

    static long KeyOf(Renderer renderer, (SortingLayer Layer, int Order)? canvas, int index) => canvas is { } sorting && !renderer.OverridesSorting
        ? SortKey(sorting.Layer, sorting.Order, index)
        : SortKey(renderer.Layer, renderer.Order, index);

    static (SortingLayer Layer, int Order)? SortingOf(Canvas? canvas) => canvas == null ? null : (canvas.Layer, canvas.Order);

    void Add(int part, int item, Component component, in Context context, Renderer? sortsWith)
    {
        var (layer, order) = (component as Collider)?.Sorting
            ?? (context.Canvas is { } canvas && sortsWith is not { OverridesSorting: true } ? (canvas.Layer, canvas.Order)
            : sortsWith != null ? (sortsWith.Layer, sortsWith.Order)
            : (SortingLayer.Default, 0));
        unsorted.Add(SortKey(layer, order, entries.Count));
        entries.Add(new Entry(part, item));
    }

    record struct Context(Canvas? Canvas, float Alpha, Rect? Clip, Image? Mask);

    /// <summary>Where a drawn or hit part lies in <see cref="parts"/>, and the node it belongs to in <see cref="items"/>.</summary>
    readonly record struct Entry(int Part, int Item);

    /// <summary>A node that matters, and where its parts lie in <see cref="parts"/>: settings, then renderers, then targets.</summary>
    struct Item
    {
        public Node Node;
        public int Parent;
        public int End;
        public int First;
        public int Settings;
        public int Renderers;
        public int Targets;
        public Mask? Mask;
        public IOutOfView? View;

        /// <summary>What the node takes on this time, which its own parts go by.</summary>
        public Context Outer;

        /// <summary>What the node hands down to its subtree this time.</summary>
        public Context Inner;

        /// <summary>Whether its canvases and groups let it show this time.</summary>
        public bool IsShown;

        // What its renderers' keys were made with: whether it showed, and the layer and order of the canvas it sorts by.
        public bool WasKeyedShown;
        public (SortingLayer Layer, int Order)? CanvasSorting;
    }
}

/// <summary>
/// A part that can tell when its node, and all below it, cannot be seen, as a card scrolled out of its list's window: the
/// stage leaves that subtree out of the picture, though not out of hit tests. It calls <see cref="Stage.ViewChanged"/>
/// whenever the answer changes.
/// </summary>
public interface IOutOfView
{
    bool IsOutOfView { get; }
}
