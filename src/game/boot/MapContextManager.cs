namespace Pawlour.Managers;

// Pending: only the map of a position is here; switching between the maps is not.
/// <summary>Knows which of the two maps is shown, and which one a position lies in.</summary>
public sealed class MapContextManager
{
    /// <summary>The café lies to the right of this point, the lounge at and to the left of it.</summary>
    public static Vector2 MapContextSeparationPoint => Runtime.Current.Service<Separation>().Point;

    public static void SetMapContextSeparationPoint(Vector2 point) => Runtime.Current.Service<Separation>().Point = point;

    public static MapID GetMapIDForPosition(Vector2 point) => point.X > MapContextSeparationPoint.X ? MapID.Cafe : MapID.Lounge;

    public static MapID GetMapIDForPosition(float x, float y) => GetMapIDForPosition(new Vector2(x, y));

    sealed class Separation
    {
        public Vector2 Point { get; set; }
    }
}
