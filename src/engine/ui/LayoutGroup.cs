namespace Tovarin.Engine.UI;

/// <summary>What rows, columns and grids share. Children keep their own sizes unless the group says otherwise.</summary>
public abstract class LayoutGroup : Component, ILayout
{
    public Insets Padding { get; set => Layouts.Change(this, ref field, value); }

    /// <summary>Where the children gather when there is room to spare: (0, 1) is the top left.</summary>
    public Vector2 Alignment { get; set => Layouts.Change(this, ref field, value); } = Anchor.Center;

    public Fit Fit { get; set => Layouts.Change(this, ref field, value); }

    /// <summary>The children being placed.</summary>
    protected List<RectNode> Items { get; } = [];

    protected Rect Inner => RectNode.Rect.Shrunk(Padding);

    public void Arrange()
    {
        Items.Clear();
        foreach (var child in Node.ChildList)
        {
            if (IsItem(child))
                Items.Add((RectNode)child);
        }

        var content = Measure();
        if ((Fit & Fit.Width) != 0)
            RectNode.Width = content.X + Padding.Horizontal;
        if ((Fit & Fit.Height) != 0)
            RectNode.Height = content.Y + Padding.Vertical;

        Place(new Rect(Inner.Min + (Inner.Size - content) * Alignment, content));
        foreach (var child in Node.ChildList)
        {
            if (child.IsActive && !IsItem(child))
                Layouts.Rebuild(child);
        }
    }

    /// <summary>Sizes and rebuilds the items, and says how much room they take together.</summary>
    protected abstract Vector2 Measure();

    protected abstract void Place(Rect content);

    protected void Put(RectNode item, Vector2 bottomLeft)
    {
        const float Tolerance = 0.01f;

        // Remembered from the anchors, as the position is stored, so that it stays right when the group resizes.
        var position = bottomLeft + item.Size * item.Pivot;
        var slot = position - RectNode.Rect.At(item.AnchorMin + (item.AnchorMax - item.AnchorMin) * item.Pivot);
        if (item.LayoutSlot is { } last && Vector2.Distance(last, slot) < Tolerance)
            return;

        item.LayoutSlot = slot;
        item.AnchoredPosition = slot;
    }

    static bool IsItem(Node child) => child is RectNode { IsActive: true, IgnoresLayout: false, IsDoomed: false };
}
