namespace Tovarin.Engine;

/// <summary>A box around the node's origin, moved by the offset.</summary>
public sealed class BoxCollider : Collider
{
    /// <summary>In the node's own units. Left at zero on a rectangle, the box is that rectangle.</summary>
    public Vector2 Size { get; set; }

    internal override (Rect Core, float Radius) Shape => Size == default && Node is RectNode rect
        ? (rect.WorldRect, 0)
        : (Rect.FromCenter(Offset, Size).Transformed(Node.LocalToWorld), 0);
}
