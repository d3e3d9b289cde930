/*
 * Lays out the rule areas for furniture on each map. Room makes the areas that list the types they
 * accept, and Clear makes areas that list none and carry the text key of a refusal instead. Both
 * cover the map at its full width, so nothing here changes as it expands.
 */
namespace Pawlour.Behaviours;

/// <summary>Where each type of furniture may stand.</summary>
static class RuleAreaLayout
{
    /// <summary>
    /// Wall pieces start at this height, which leaves the wall from 1 up to 2.2 outside both of
    /// Room's areas.
    /// </summary>
    const float AboveTheRail = 2.2f;

    public static Node Cafe() => new Node("CafeFurnitureBoundsGroup").With(new FurnitureBounds()).Containing(
        Clear("Entrance", Floorplan.Between(Floorplan.CafeLeft, -2.8f, -1.4f, 3.8f), "FURNITURE_REFUSED_DOOR"),
        Clear("Queue", Floorplan.Between(-2.8f, -1.6f, -1.4f, -0.2f), "FURNITURE_REFUSED_QUEUE"),
        Clear("Stairs", Doorway(Floorplan.StairsX), "FURNITURE_REFUSED_STAIRS"),
        Windows(Floorplan.CafeWindows),
        Room(Floorplan.CafeLeft, Floorplan.CafeRight));

    public static Node Lounge() => new Node("LoungeFurnitureBoundsGroup").With(new FurnitureBounds()).Containing(
        Clear("Exit", Doorway(Floorplan.LoungeExitX), "FURNITURE_REFUSED_STAIRS"),
        Windows(Floorplan.LoungeWindows),
        Room(Floorplan.LoungeLeft, Floorplan.LoungeRight));

    static Node Room(float left, float right) => new Node("Room").Containing(
        new FurnitureRuleArea(FurnitureType.Normal, FurnitureType.Rug, FurnitureType.FloorObject, FurnitureType.InteractiveFurniture)
            .Covering("Floor", Floorplan.Between(left, right, Floorplan.FloorFront, Floorplan.Skirting)),
        new FurnitureRuleArea(FurnitureType.Wall)
            .Covering("Wall", Floorplan.Between(left, right, AboveTheRail, Floorplan.HighestHanging)));

    /// <summary>
    /// The window at -1.4 keeps -2.3 to -0.5 clear, up to 3.9. Above it the wall area goes on to
    /// 4.6.
    /// </summary>
    static Node Windows(float[] places) => new Node("Windows").Containing(
        [.. places.Select(x => Clear("Window", Floorplan.Between(x - 0.9f, x + 0.9f, AboveTheRail, 3.9f), "FURNITURE_REFUSED_WINDOW"))]);

    /// <summary>
    /// Starts one cell below the skirting, at 0.6, so the strip of floor in front of the doorway is
    /// kept clear as well.
    /// </summary>
    static Rect Doorway(float x) => Floorplan.Between(x - 0.9f, x + 0.9f, Floorplan.Skirting - Floorplan.CellSize, 3.8f);

    static Node Clear(string name, Rect area, string refusal) => new FurnitureRuleArea { Refusal = refusal }.Covering(name, area);
}
