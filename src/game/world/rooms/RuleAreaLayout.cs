namespace Pawlour.Behaviours;

/// <summary>Where each type of furniture may stand.</summary>
static class RuleAreaLayout
{
    const float AboveTheRail = 2.2f;

    public static Node Cafe() => new Node("CafeFurnitureBoundsGroup").With(new FurnitureBounds()).Containing(
        Clear("Entrance", Floorplan.Between(Floorplan.CafeLeft, -2.8f, -1.4f, 3.8f)),
        Clear("Queue", Floorplan.Between(-2.8f, -1.6f, -1.4f, -0.2f)),
        Clear("Stairs", Doorway(Floorplan.StairsX)),
        Windows(Floorplan.CafeWindows),
        Room(Floorplan.CafeLeft, Floorplan.CafeRight));

    public static Node Lounge() => new Node("LoungeFurnitureBoundsGroup").With(new FurnitureBounds()).Containing(
        Clear("Exit", Doorway(Floorplan.LoungeExitX)),
        Windows(Floorplan.LoungeWindows),
        Room(Floorplan.LoungeLeft, Floorplan.LoungeRight));

    static Node Room(float left, float right) => new Node("Room").Containing(
        new FurnitureRuleArea(FurnitureType.Normal, FurnitureType.Rug, FurnitureType.FloorObject, FurnitureType.InteractiveFurniture)
            .Covering("Floor", Floorplan.Between(left, right, Floorplan.FloorFront, Floorplan.Skirting)),
        new FurnitureRuleArea(FurnitureType.Wall)
            .Covering("Wall", Floorplan.Between(left, right, AboveTheRail, Floorplan.HighestHanging)));

    static Node Windows(float[] places) => new Node("Windows").Containing(
        [.. places.Select(x => Clear("Window", Floorplan.Between(x - 0.9f, x + 0.9f, AboveTheRail, 3.9f)))]);

    static Rect Doorway(float x) => Floorplan.Between(x - 0.9f, x + 0.9f, Floorplan.Skirting - Floorplan.CellSize, 3.8f);

    static Node Clear(string name, Rect area) => new FurnitureRuleArea().Covering(name, area);
}
