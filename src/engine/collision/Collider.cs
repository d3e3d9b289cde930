using Tovarin.Engine.Drawing;

namespace Tovarin.Engine;

/// <summary>A shape that can be tapped, found by overlap queries and heard by triggers. Shapes stay upright.</summary>
public abstract class Collider : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>False for a shape that is only for queries and triggers.</summary>
    public bool TakesPointer { get; set; } = true;

    /// <summary>The renderer whose place in the sort this shares for hit tests; by default the first on or below its node.</summary>
    public Renderer? SortsWith { get; set; }

    /// <summary>A fixed place in the sort, for a shape with nothing to show.</summary>
    public (SortingLayer Layer, int Order)? Sorting { get; set; }

    /// <summary>The box around the shape, in the world.</summary>
    public Rect Bounds => Shape.Core.Grown(Shape.Radius);

    /// <summary>Every shape is a box with a rounded margin: a circle is a point with one, and a box has none.</summary>
    internal abstract (Rect Core, float Radius) Shape { get; }

    public bool Contains(Vector2 point) => Touches((new Rect(point, Vector2.Zero), 0));

    public bool Overlaps(Collider other) => Touches(other.Shape);

    internal bool Touches((Rect Core, float Radius) other)
    {
        var (core, radius) = Shape;
        var gap = Vector2.Max(Vector2.Zero, Vector2.Max(core.Min - other.Core.Max, other.Core.Min - core.Max));
        return gap.Length() <= radius + other.Radius;
    }

    protected internal override void OnEnable() => Runtime.Current.Collisions.Colliders.Add(this);

    protected internal override void OnDisable() => Runtime.Current.Collisions.Colliders.Remove(this);
}
