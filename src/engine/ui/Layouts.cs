namespace Tovarin.Engine.UI;

/// <summary>Runs the layouts of a subtree. Every canvas does so each frame; call it to have the result at once.</summary>
public static class Layouts
{
    public static void Rebuild(Node node)
    {
        if (node.Layout is Component { Enabled: true } and ILayout layout)
            layout.Arrange();
        else
            RebuildChildren(node);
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
}
