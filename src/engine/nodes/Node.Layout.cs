using Tovarin.Engine.UI;

namespace Tovarin.Engine;

/// <summary>
/// What the canvases need to lay out only what changed. Every setter that feeds a layout marks the node, and the mark
/// climbs to the highest node whose layout could come out differently; the canvas then rebuilds just those subtrees.
/// </summary>
public partial class Node
{
    /// <summary>This subtree is to be laid out again. A new node has never been laid out.</summary>
    internal bool NeedsLayout { get; set; } = true;

    /// <summary>Some node below this one needs laying out, so a canvas's walk goes this way.</summary>
    internal bool LayoutBelow { get; set; } = true;

    /// <summary>What this node's own layout works from has changed: its text, its settings or its set of children.</summary>
    internal void MarkLayoutContent()
    {
        if (FollowsContent(this))
            MarkLayoutPlacement();
        else
            MarkLayoutFrom(this);
    }

    /// <summary>This node's size, anchors, switch or place among its siblings has changed, which its parent's layout may read.</summary>
    internal void MarkLayoutPlacement()
    {
        var top = this;
        while (top.Parent is { Layout: not null } parent)
        {
            top = parent;

            // A group of its own size is not moved by its contents, so whatever holds it is not either.
            if (!FollowsContent(parent))
                break;
        }

        MarkLayoutFrom(top);
    }

    /// <summary>This node has left its parent's row, column or grid, or moved within it.</summary>
    void MarkSiblingsChanged()
    {
        if (Parent is { Layout: not null } parent)
            parent.MarkLayoutContent();
    }

    static bool FollowsContent(Node node) => node.Layout is { Fit: not Fit.None };

    static void MarkLayoutFrom(Node top)
    {
        top.NeedsLayout = true;

        // Always to the top: a subtree that was inactive when its canvas last walked may still hold old marks.
        for (var node = top.Parent; node != null; node = node.Parent)
            node.LayoutBelow = true;
    }
}
