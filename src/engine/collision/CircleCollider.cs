namespace Tovarin.Engine;

/// <summary>A circle around the node's origin, moved by the offset.</summary>
public sealed class CircleCollider : Collider
{
    /// <summary>In the node's own units.</summary>
    public float Radius { get; set; } = 0.5f;

    internal override (Rect Core, float Radius) Shape
    {
        get
        {
            var scale = Vector2.Abs(Node.WorldScale);
            return (new Rect(Node.ToWorld(Offset), Vector2.Zero), Radius * MathF.Max(scale.X, scale.Y));
        }
    }
}
