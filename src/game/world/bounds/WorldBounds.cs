namespace Pawlour.Behaviours;

/// <summary>A rectangle of the world, centred on its node.</summary>
public class WorldBounds : Component
{
    public Vector2 Size { get; set; }

    public Rect Bounds => Rect.FromCenter(Node.Position, Size);

    /// <summary>Puts this on a node of its own that covers an area.</summary>
    public Node Covering(string name, Rect area)
    {
        Size = area.Size;
        return new Node(name).With(this).At(area.Center.X, area.Center.Y);
    }

    public bool IsPointInBounds(Vector2 point) => Bounds.Contains(point);

    public bool DoBoundsOverlap(Rect bounds) => Bounds.Overlaps(bounds);

    /// <summary>The nearest centre for an object of some half-size; on an axis where it cannot fit, the middle.</summary>
    public Vector2 GetClosestInBoundsPoint(Vector2 targetPoint, Vector2 objectSize = default) =>
        Rect.FromCenter(Node.Position, Vector2.Max(Size - 2 * objectSize, Vector2.Zero)).ClosestPoint(targetPoint);

    public Vector2 GetRandomPointInBounds() => Bounds.At(new Vector2(Rng.Value, Rng.Value));

    public List<Vector2> GetHorizontalDistributedPoints(int numberOfPoints, float yScatter = 0) =>
        LineUp(numberOfPoints, Size.X / (numberOfPoints + 1), yScatter, xBump: 0);

    /// <summary>Points a quarter of the width apart, however many there are; without scatter, nothing is drawn at random.</summary>
    public List<Vector2> GetLeftHorizontalDistributedPoints(int numberOfPoints, float yScatter, float xBump) =>
        LineUp(numberOfPoints, Size.X / 4, yScatter, xBump);

    List<Vector2> LineUp(int count, float step, float yScatter, float xBump) =>
    [
        .. Enumerable.Range(1, Math.Max(count, 0))
            .Select(i => new Vector2(Bounds.Left + i * step + xBump, Node.Position.Y + (yScatter > 0 ? Rng.Range(-yScatter, yScatter) : 0))),
    ];
}
