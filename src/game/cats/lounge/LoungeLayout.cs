/*
 * Assembles the node trees for the café's entrance and the lounge's fixtures, pairing each
 * behaviour with the components and named children it looks up.
 */
namespace Pawlour.Behaviours;

/// <summary>The stairs in the café, and what is built into the lounge.</summary>
static class LoungeLayout
{
    /// <summary>
    /// The signs are children of the inactive stairs, so activating the stairs brings them along.
    /// The notice shares the entrance's node because the behaviour fetches it from there.
    /// </summary>
    public static Node Entrance() => new Node("LoungeEntrance").At(Floorplan.StairsX, Floorplan.Skirting)
        .With(new CatLoungeEntranceBehaviour(), new LevelLockNotice())
        .Containing(Doorway("Stairs", "room/stairs").Inactive().Containing(
            Scenery.Sprite("RenovationSign", "room/sign_renovation", SortingLayer.Rug),
            Scenery.Sprite("OpenSign", "room/sign_open", SortingLayer.Rug),
            Scenery.Sprite("NoHumansSign", "room/sign_no_humans", SortingLayer.Rug)));

    public static Node Fixtures() => new Node("Fixtures").Containing(
        Doorway("LoungeExit", "room/lounge_exit").At(Floorplan.LoungeExitX, Floorplan.Skirting)
            .With(new CatLoungeExitBehaviour(), new NavigationObstacle()),
        LuckyCat().At(-48.4f, -1.8f),
        StationLayout.Build());

    /// <summary>
    /// The offset is half the height, so the tap area runs from the node's origin up to 2.6.
    /// </summary>
    static Node Doorway(string name, string sprite) =>
        Scenery.Sprite(name, sprite, SortingLayer.Rug)
            .With(new BoxCollider { Size = new Vector2(1.6f, 2.6f), Offset = new Vector2(0, 1.3f) });

    /// <summary>
    /// The collider spans 0.3 minus 1 to 0.3 plus 1, so its lower edge at -0.7 meets the plinth's
    /// origin.
    /// </summary>
    static Node LuckyCat() => new Node("LuckyCat")
        .With(new LuckyCatBehaviour(), new NavigationObstacle())
        .With(new BoxCollider { Size = new Vector2(1.4f, 2), Offset = new Vector2(0, 0.3f) })
        .Containing(new Node("Plinth").At(0, -0.7f).Containing(
            Scenery.Sprite("Stand", "luckycat/plinth"),
            SkeletonAnimation.Create("Figure", "lucky_cat", loop: "Idle").Node.At(0, 0.56f).Scaled(0.56f),
            Scenery.Sprite("Curtain", "luckycat/plinth_curtain")));
}
