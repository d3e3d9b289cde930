namespace Tovarin.Engine;

/// <summary>Finds the running colliders that touch a shape in the world, optionally only on nodes with a tag.</summary>
public static class Overlap
{
    public static List<Collider> Point(Vector2 point, string? tag = null) => Circle(point, 0, tag);

    public static List<Collider> Circle(Vector2 center, float radius, string? tag = null) => Circle(center, radius, tag, []);

    /// <summary>Fills <paramref name="found"/> afresh, for callers that ask every frame and keep one list for it.</summary>
    public static List<Collider> Circle(Vector2 center, float radius, string? tag, List<Collider> found)
    {
        found.Clear();
        var shape = (new Rect(center, default), radius);
        foreach (var collider in Runtime.Current.Collisions.Colliders)
        {
            if (Matches(collider, shape, tag))
                found.Add(collider);
        }

        return found;
    }

    public static List<Collider> Box(Rect box, string? tag = null) =>
        Runtime.Current.Collisions.Colliders.FindAll(collider => Matches(collider, (box, 0), tag));

    /// <summary>Whether any running collider touches the point, without listing them.</summary>
    public static bool Any(Vector2 point, string? tag = null)
    {
        var shape = (new Rect(point, default), 0f);
        foreach (var collider in Runtime.Current.Collisions.Colliders)
        {
            if (Matches(collider, shape, tag))
                return true;
        }

        return false;
    }

    static bool Matches(Collider collider, (Rect, float) shape, string? tag) =>
        (tag == null || collider.Node.Tag == tag) && collider.Touches(shape);
}
