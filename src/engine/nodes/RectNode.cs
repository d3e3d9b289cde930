namespace Tovarin.Engine;

/// <summary>
/// A node with a rectangle that is tied to its parent's. The anchors pick a point or a span of the parent; the pivot
/// sits <see cref="AnchoredPosition"/> away from them, and the size is their span plus <see cref="SizeDelta"/>.
/// </summary>
public sealed class RectNode(string name) : Node(name)
{
    static readonly Vector2 Middle = new(0.5f);

    Rect rect;

    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Middle;
    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Middle;
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Middle;

    // No layout reads where a rectangle was moved to, only where it would put it, so a move needs no new layout.
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    public Vector2 SizeDelta { get; set => Reshape(ref field, value); }

    /// <summary>The share that this takes of the room left over in a row or column; 0 keeps its own size.</summary>
    public float Flex { get; set => Reshape(ref field, value); }

    /// <summary>Stays where its anchors put it, even inside a row, column or grid.</summary>
    public bool IgnoresLayout { get; set => Reshape(ref field, value); }

    /// <summary>In the node's own space, whose origin is the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return rect;
        }
    }

    public Rect WorldRect => Rect.Transformed(LocalToWorld);

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width
    {
        get => Size.X;
        set => SizeDelta = SizeDelta with { X = value - AnchorSpan.X };
    }

    public float Height
    {
        get => Size.Y;
        set => SizeDelta = SizeDelta with { Y = value - AnchorSpan.Y };
    }

    /// <summary>From the lower anchor to the bottom-left corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top-right corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public override Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>Where a layout last put this, so that it does not undo a tween by putting it there again.</summary>
    internal Vector2? LayoutSlot { get; set; }

    Rect ParentRect => Parent is RectNode parent ? parent.Rect : default;
    Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);
    Vector2 AnchorPoint => ParentRect.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    public bool Contains(Vector2 worldPoint) =>
        Matrix3x2.Invert(LocalToWorld, out var worldToLocal) && Rect.Contains(Vector2.Transform(worldPoint, worldToLocal));

    /// <summary>The box around this rectangle and every active one below it, in another node's space.</summary>
    public Rect BoundsIn(Node space)
    {
        if (!Matrix3x2.Invert(space.LocalToWorld, out var worldToSpace))
            return default;

        var bounds = Rect.Transformed(LocalToWorld * worldToSpace);
        foreach (var child in ChildList)
        {
            if (child is RectNode { IsActive: true } inner)
                bounds = bounds.Union(inner.BoundsIn(space));
        }

        return bounds;
    }

    // The parent is up to date here, so its rectangle is read as it stands: asked for through Rect, a parent that keeps no
    // placement would work itself out again for the span and again for the anchor, and so on up, three times a step.
    private protected override Vector2 Resolve()
    {
        var parent = Parent is RectNode rectParent ? rectParent.rect : default;
        var size = parent.Size * (AnchorMax - AnchorMin) + SizeDelta;
        rect = new Rect(-size * Pivot, size);
        return parent.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot) + AnchoredPosition;
    }

    void Reshape<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;

        Change(ref stored, value);
        MarkLayoutPlacement();
    }
}
