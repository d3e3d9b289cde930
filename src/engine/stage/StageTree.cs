using System.Runtime.InteropServices;
using Tovarin.Engine.Drawing;
using Tovarin.Engine.Input;
using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>
/// The active nodes that matter to drawing or hit tests, in tree order, each with its parts, so that a frame need not
/// type-test the whole tree again. It is walked again only below the nodes that have changed, and what that finds is
/// spliced in place of what was there.
/// </summary>
sealed class StageTree
{
    readonly List<StageItem> items = [];
    readonly List<Component> parts = [];
    readonly List<(Scene Scene, int Shape)> walked = [];
    readonly List<Node> changed = [];
    readonly List<Node> subtrees = [];
    readonly List<StageItem> freshItems = [];
    readonly List<Component> freshParts = [];
    readonly List<(int From, int To)> walkedSubtrees = [];
    List<StageItem> walkItems;
    List<Component> walkParts;
    int itemBase;
    int partBase;
    Spliced? spliced;

    public StageTree() => (walkItems, walkParts) = (items, parts);

    /// <summary>
    /// Told of each subtree walked again and put in place, which held the items from <paramref name="found"/> up to
    /// <paramref name="end"/> below <paramref name="parent"/> and now holds <paramref name="itemShift"/> more items and
    /// <paramref name="partShift"/> more parts.
    /// </summary>
    public delegate void Spliced(int found, int end, int parent, int itemShift, int partShift);

    public List<StageItem> Items => items;
    public List<Component> Parts => parts;

    /// <summary>Whether the last look walked the whole tree afresh, not only below what had changed.</summary>
    public bool IsRewalked { get; private set; }

    /// <summary>
    /// Brings what was found in the tree up to date with the loaded scenes: below each node that has changed since the last
    /// look, or all over again when the scenes themselves, or their roots, have changed. False when nothing had changed.
    /// Each subtree walked again is told to <paramref name="onSpliced"/>, if given, as soon as it is in place. Unless
    /// <paramref name="isKept"/>, the whole tree is walked afresh whatever has changed.
    /// </summary>
    public bool Follow(IReadOnlyList<Scene> scenes, Spliced? onSpliced, bool isKept = true)
    {
        (spliced, IsRewalked) = (onSpliced, false);
        var isSame = isKept && scenes.Count == walked.Count;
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
            IsRewalked = true;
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
        spliced = null;
        return hasChanged;
    }

    /// <summary>Whether an item lies within a subtree walked again in the last look, which found it as it is now.</summary>
    public bool IsWithinWalked(int item)
    {
        foreach (var (from, to) in CollectionsMarshal.AsSpan(walkedSubtrees))
        {
            if (item >= from && item < to)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Where a node lies in <see cref="Items"/>, or -1. Looked up by where it was last noted, and sought from there when what
    /// came before it has grown or shrunk; a node last noted as of no matter is not sought at all, which at worst has a
    /// larger subtree walked again.
    /// </summary>
    public int IndexOf(Node node)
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

        ListSplice.Splice(items, found, end - found, freshItems);
        ListSplice.Splice(parts, firstPart, endPart - firstPart, freshParts);
        freshItems.Clear();
        freshParts.Clear();
        spliced?.Invoke(found, end, old.Parent, itemShift, partShift);

        // Subtrees walked earlier in this pass move along with the items, or are gone when they lay within this one.
        var walkedSoFar = CollectionsMarshal.AsSpan(walkedSubtrees);
        var kept = 0;
        foreach (var (from, to) in walkedSoFar)
        {
            if (from < found || from >= end)
                walkedSoFar[kept++] = (from >= end ? from + itemShift : from, to >= end ? to + itemShift : to);
        }
        CollectionsMarshal.SetCount(walkedSubtrees, kept);
        walkedSubtrees.Add((found, end + itemShift));
        return true;
    }

    /// <summary>
    /// Notes the active nodes that matter to drawing or hit tests, in tree order: each with the parts that shape what lies
    /// below it, its renderers and its pointer targets.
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
            walkItems.Add(new StageItem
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
}
