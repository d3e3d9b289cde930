using System.Runtime.InteropServices;
using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>
/// Hands each node's canvas, fade and clip down the tree, and for a hit test gathers the targets on the way; notes where
/// each mask clipped, so that a mask that moves, as a scrolled list's does, has the tree take its settings on again.
/// </summary>
sealed class StageSettings(StageTree tree, HitTargets targets)
{
    readonly List<(int Item, Rect Rect)> maskRects = [];

    /// <summary>Where the masks of a subtree taken on again clipped, to go in place of the old.</summary>
    public List<(int Item, Rect Rect)> FreshMasks { get; } = [];

    /// <summary>Whether this pass is a hit test's, which takes the pointer's targets instead of keying renderers.</summary>
    public bool IsHitTest { get; set; }

    /// <summary>Whether this pass leaves out what is out of view, as only the runtime's own stage's drawing passes do.</summary>
    public bool IsCulling { get; set; }

    /// <summary>Takes on the whole tree's settings; false when the draw keys were made with something that has changed.</summary>
    public bool TakeOnAll(out bool hasContextChanged)
    {
        var isKeyKept = true;
        hasContextChanged = false;
        maskRects.Clear();
        TakeOn(0, tree.Items.Count, maskRects, ref isKeyKept, ref hasContextChanged);
        return isKeyKept;
    }

    /// <summary>Hands the settings down the items from <paramref name="from"/> up to <paramref name="to"/>, a whole subtree.</summary>
    public void TakeOn(int from, int to, List<(int Item, Rect Rect)> masks, ref bool isKeyKept, ref bool hasContextChanged)
    {
        var items = CollectionsMarshal.AsSpan(tree.Items);
        var parts = CollectionsMarshal.AsSpan(tree.Parts);
        for (var i = from; i < to; i++)
        {
            ref var item = ref items[i];
            var context = item.Parent < 0 ? new StageContext { Alpha = 1 } : items[item.Parent].Inner;
            item.IsShown = Inherit(parts.Slice(item.First, item.Settings), ref context) && !(IsCulling && item.View is { IsOutOfView: true });
            if (!item.IsShown)
            {
                isKeyKept &= !item.WasKeyedShown;
                i = item.End - 1;
                continue;
            }

            // What the world takes on decides what may be put aside. A hit test takes on the same.
            if (!IsHitTest && item.Outer != context)
                hasContextChanged = true;
            item.Outer = context;
            if (IsHitTest)
                targets.AddTargets(i, item.First + item.Settings + item.Renderers, item.Targets, context);
            else
                isKeyKept &= item.WasKeyedShown && item.CanvasSorting == DrawKeys.SortingOf(context.Canvas);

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
    public bool HaveMasksMoved()
    {
        var items = CollectionsMarshal.AsSpan(tree.Items);
        foreach (var (item, rect) in CollectionsMarshal.AsSpan(maskRects))
        {
            if (items[item].Mask is { IsActiveAndEnabled: true } mask && mask.WorldRect != rect)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Puts <see cref="FreshMasks"/> in place of the masks of the items from <paramref name="found"/> up to
    /// <paramref name="end"/>, and moves those after them along by <paramref name="itemShift"/>, as the items were.
    /// </summary>
    public void SpliceMasks(int found, int end, int itemShift)
    {
        var masks = CollectionsMarshal.AsSpan(maskRects);
        var (firstMask, lastMask) = (0, 0);
        for (var i = 0; i < masks.Length; i++)
        {
            firstMask += masks[i].Item < found ? 1 : 0;
            lastMask += masks[i].Item < end ? 1 : 0;
            if (masks[i].Item >= end)
                masks[i].Item += itemShift;
        }
        ListSplice.Splice(maskRects, firstMask, lastMask - firstMask, FreshMasks);
        FreshMasks.Clear();
    }

    /// <summary>Takes on the node's canvas and group; false when they hide the whole subtree.</summary>
    bool Inherit(ReadOnlySpan<Component> settings, ref StageContext context)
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
                if (IsHitTest ? !group.TakesPointer : context.Alpha <= 0)
                    return false;
            }
        }

        return true;
    }
}
