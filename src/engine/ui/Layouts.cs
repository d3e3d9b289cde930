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

    public static void RebuildChildren(Node node)
    {
        foreach (var child in node.ChildList)
        {
            if (child.IsActive)
                Rebuild(child);
        }
    }
}
