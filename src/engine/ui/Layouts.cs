namespace Tovarin.Engine.UI;

/// <summary>
/// Runs the layouts of a subtree. Every canvas lays out what changed since its last frame; call <see cref="Rebuild"/>
/// to have the result at once.
/// </summary>
public static class Layouts
{
    public static void Rebuild(Node node)
    {
        (node.NeedsLayout, node.LayoutBelow) = (false, false);
        if (node.Layout is Component { Enabled: true } and ILayout layout)
            layout.Arrange();
        else
            RebuildChildren(node);
    }

    /// <summary>
    /// Lays a subtree out now, as its canvas would later in the frame, for a caller that reads its size at once. Only
    /// what was marked is done again, unless something above it up to the canvas waits to be laid out too.
    /// </summary>
    public static void Update(Node node)
    {
        if (Runtime.CurrentOrNull is { Caches.Layout: false })
        {
            Rebuild(node);
            return;
        }

        for (var above = node.Parent; above != null; above = above.Parent)
        {
            if (above.NeedsLayout)
            {
                Rebuild(node);
                return;
            }

            // Nothing lays out what stands above a root canvas, so its marks there mean nothing.
            if (above.Get<Canvas>() is { IsRoot: true })
                break;
        }

        Refresh(node);
    }

    /// <summary>Stops a side of a rectangle (0 across, 1 up) from following its contents.</summary>
    public static void Release(RectNode node, int axis)
    {
        if (node.Layout is { } layout)
            layout.Fit &= axis == 0 ? Fit.Height : Fit.Width;
    }

    public static void RebuildChildren(Node node)
    {
        foreach (var child in node.ChildList)
        {
            if (child.IsActive)
                Rebuild(child);
        }
    }

    /// <summary>Lays out again only the subtrees that were marked since the last time, down the paths that lead to them.</summary>
    internal static void Refresh(Node node)
    {
        if (node.NeedsLayout)
        {
            Rebuild(node);
            return;
        }

        if (!node.LayoutBelow)
            return;

        node.LayoutBelow = false;
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i].IsActive)
                Refresh(children[i]);
        }
    }

    /// <summary>Sets a setting that a layout works from, and marks its node when the value is new.</summary>
    internal static void Change<T>(Component layout, ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        Changed(layout);
    }

    /// <summary>Marks the node of a layout whose own settings or text changed. One not yet on a node is laid out when it joins one.</summary>
    internal static void Changed(Component layout)
    {
        if (layout.Node is { } node)
            node.MarkLayoutContent();
    }
}
