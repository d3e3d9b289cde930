/*
 * Builds the node tree of each map from the measurements in Floorplan. Grids span the whole map,
 * locked parts included, while the world and camera bounds start at the size of the first room.
 * The expansion areas then describe the pieces by which a map is opened.
 */
namespace Pawlour.Behaviours;

/// <summary>The two maps: each one's room, bounds, grid, expansion steps and fixtures.</summary>
static class MapLayout
{
    // The door's foot is on the wall; customers appear on the mat before it.
    const float DoorStep = 0.2f;

    /// <summary>
    /// The door's node stands at 1 - 0.2 = 0.8, and its sprite is raised by the same 0.2, so the
    /// drawing still meets the wall at 1. Changing only one of the two would part them.
    /// </summary>
    public static Node Cafe() => new Node("Cafe").Containing(
        RoomLayout.Cafe(),
        RuleAreaLayout.Cafe(),
        LoungeLayout.Entrance(),
        Bounds(Floorplan.CafeLeft, Floorplan.FirstCafeRight),
        new Node("Grid").With(new NavigationGrid(Floorplan.Grid(Floorplan.CafeGridLeft, Floorplan.CafeRight))),
        new Node("Expansions").With(new ExpansionDefinitions([.. Enumerable.Range(1, Floorplan.CafeSteps).Select(CafeStep)])),
        new WaitingAreaBounds().Covering("WaitingAreaBounds", Floorplan.WaitingArea),
        new Node("CafeDoor").With(new DoorBehaviour()).At(Floorplan.DoorX, Floorplan.Skirting - DoorStep).Containing(
            Scenery.Sprite("DoorRenderer", "room/door_closed", SortingLayer.Rug).With(new DoorAnimator()).At(0, DoorStep)));

    /// <summary>
    /// The bounds begin at -56, though the grid already reaches to -72.
    /// </summary>
    public static Node Lounge() => new Node("Lounge").Containing(
        RoomLayout.Lounge(),
        RuleAreaLayout.Lounge(),
        LoungeLayout.Fixtures(),
        Bounds(Floorplan.FirstLoungeLeft, Floorplan.LoungeRight),
        new Node("Grid").With(new NavigationGrid(Floorplan.Grid(Floorplan.LoungeLeft, Floorplan.LoungeRight))),
        new Node("Expansions").With(new ExpansionDefinitions(
            new ExpansionArea(ExpansionManager.LoungeAreaID, Floorplan.Room(Floorplan.FirstLoungeLeft, Floorplan.LoungeRight)))));

    // The camera's bounds have no height, which holds the view level.
    static Node Bounds(float left, float right) => new Node("Bounds").Containing(
        new WorldBounds().Covering("WorldBounds", Floorplan.Floor(left, right)),
        new CameraBounds().Covering(
            "CameraBounds",
            Floorplan.Floor(left, right).Grown(ExpansionManager.CameraMargin / 2) with { Y = 0, Height = 0 }));

    /// <summary>
    /// Step 1 is the whole first café, from -4.4 to 4.4. Each later step adds a strip 2.4 wide:
    /// step 2 runs from 4.4 to 6.8, and step 9 ends at 23.6, which is CafeRight. Room then adds its
    /// slack to each.
    /// </summary>
    static ExpansionArea CafeStep(int step)
    {
        var right = Floorplan.FirstCafeRight + (step - 1) * Floorplan.CafeStepWidth;
        return new ExpansionArea($"{step}", Floorplan.Room(step == 1 ? Floorplan.CafeLeft : right - Floorplan.CafeStepWidth, right));
    }
}
