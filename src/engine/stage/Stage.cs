using Tovarin.Engine.Drawing;
using Tovarin.Engine.Input;
using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>
/// The one sort. It walks the active tree and orders what it finds by layer, then order, then place in the tree; the
/// picture is that list from the back, and a hit test is the same list from the front.
/// </summary>
public sealed class Stage
{
    readonly Camera fallbackCamera = new Node("Camera").Add<Camera>();
    readonly List<Entry> entries = [];
    readonly List<long> sortKeys = [];
    bool isHitTest;

    public Camera MainCamera
    {
        get => field is { IsActiveAndEnabled: true } ? field : fallbackCamera;
        internal set;
    }

    internal List<Canvas> RootCanvases { get; } = [];

    /// <summary>The frontmost node that takes the pointer at a point of the world, or null.</summary>
    public Node? HitTest(Vector2 point)
    {
        Collect(forHitTest: true);
        for (var i = sortKeys.Count - 1; i >= 0; i--)
        {
            var (component, context) = entries[IndexOf(sortKeys[i])];
            var isInside = component is Collider collider ? collider.Contains(point) : component.RectNode.Contains(point);
            if (isInside && context.Clip?.Contains(point) != false)
                return component.Node;
        }

        return null;
    }

    /// <summary>Adds what a camera sees to a list that has been begun.</summary>
    public void Draw(DrawList list, Camera camera)
    {
        Collect(forHitTest: false);
        Image? mask = null;
        foreach (var key in sortKeys)
        {
            var (component, context) = entries[IndexOf(key)];
            var renderer = (Renderer)component;
            if (camera.Filter?.Invoke(renderer) == false)
                continue;

            list.SetClip(context.Clip);
            if (mask != context.Mask)
            {
                mask = context.Mask;
                list.SetMask(mask?.Sprite, mask?.DrawnRect ?? default, mask?.Node.LocalToWorld ?? default);
            }

            renderer.Tint = renderer.Color.WithAlpha(renderer.Color.A * context.Alpha);
            Guard.Run(static pair => pair.renderer.Draw(pair.list), (renderer, list));
        }
    }

    internal void LayOut()
    {
        foreach (var canvas in RootCanvases)
            Guard.Run(static canvas => canvas.LayOut(), canvas);
    }

    // Layer, order and index packed into one number, so that the sort is a plain and stable sort of longs.
    static long SortKey(SortingLayer layer, int order, int index) => (long)layer << 56 | (order - (long)int.MinValue) << 24 | (long)index;

    static int IndexOf(long sortKey) => (int)(sortKey & 0xffffff);

    void Collect(bool forHitTest)
    {
        isHitTest = forHitTest;
        entries.Clear();
        sortKeys.Clear();
        var scenes = Runtime.Current.Scenes.Loaded;
        for (var i = 0; i < scenes.Count; i++)
        {
            foreach (var root in scenes[i].RootList)
                Visit(root, new Context { Alpha = 1 });
        }

        sortKeys.Sort();
    }

    void Visit(Node node, Context context)
    {
        if (!node.IsActiveInHierarchy || !Inherit(node, ref context))
            return;

        if (isHitTest)
            AddTargets(node, context);

        foreach (var component in node.ComponentList)
        {
            if (!isHitTest && component is Renderer { IsActiveAndEnabled: true, Alpha: > 0 } renderer && Mask.Shows(renderer))
                Add(renderer, context, renderer);
        }

        if (node.Get<Mask>() is { IsActiveAndEnabled: true } mask)
        {
            context.Clip = context.Clip?.Intersection(mask.WorldRect) ?? mask.WorldRect;
            context.Mask = mask.Shape ?? context.Mask;
        }

        foreach (var child in node.ChildList)
            Visit(child, context);
    }

    /// <summary>Takes on the node's canvas and group; false when they hide the whole subtree.</summary>
    bool Inherit(Node node, ref Context context)
    {
        foreach (var component in node.ComponentList)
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
    void AddTargets(Node node, in Context context)
    {
        Component? surface = null;
        var hasCollider = false;
        foreach (var component in node.ComponentList)
        {
            if (component is Collider { TakesPointer: true } collider)
            {
                hasCollider = true;
                if (collider.IsActiveAndEnabled)
                    Add(collider, context, collider.Sorting == null ? collider.SortsWith ?? node.FindInChildren<Renderer>() : null);
            }
            else if (component.IsActiveAndEnabled && component is IPointerHandler or Graphic { BlocksPointer: true })
            {
                surface = component;
            }
        }

        if (surface != null && !hasCollider && node is RectNode && context.Canvas != null)
            Add(surface, context, null);
    }

    void Add(Component component, in Context context, Renderer? sortsWith)
    {
        var (layer, order) = (component as Collider)?.Sorting
            ?? (context.Canvas is { } canvas && sortsWith is not { OverridesSorting: true } ? (canvas.Layer, canvas.Order)
            : sortsWith != null ? (sortsWith.Layer, sortsWith.Order)
            : (SortingLayer.Default, 0));
        sortKeys.Add(SortKey(layer, order, entries.Count));
        entries.Add(new Entry(component, context));
    }

    record struct Context(Canvas? Canvas, float Alpha, Rect? Clip, Image? Mask);

    readonly record struct Entry(Component Component, Context Context);
}
