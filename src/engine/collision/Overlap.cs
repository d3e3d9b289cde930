namespace Tovarin.Engine;

/// <summary>Finds the running colliders that touch a shape in the world, optionally only on nodes with a tag.</summary>
public static class Overlap
{
    public static List<Collider> Point(Vector2 point, string? tag = null) => Circle(point, 0, tag);

    public static List<Collider> Circle(Vector2 center, float radius, string? tag = null) => Find((new Rect(center, default), radius), tag);

    public static List<Collider> Box(Rect box, string? tag = null) => Find((box, 0), tag);

    static List<Collider> Find((Rect, float) shape, string? tag) =>
        Runtime.Current.Collisions.Colliders.FindAll(collider => (tag == null || collider.Node.Tag == tag) && collider.Touches(shape));
}
