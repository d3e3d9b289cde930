namespace Pawlour.Behaviours;

/// <summary>The walls, floors, windows and trimmings of the two rooms, back to front.</summary>
static class RoomLayout
{
    /// <summary>How far past the ends of a room the garden is drawn, for a window much wider than the room.</summary>
    public const float Outdoors = 24;

    // How far a pulled camera can see beyond the end of a room, with some to spare.
    const float Overhang = 3.6f;

    // The shade reaches over all that a room has still locked, out past its end, where the garden covers it.
    const float ShadeWidth = Floorplan.CafeRight - Floorplan.FirstCafeRight + 2 * Overhang;
    const float GardenWidth = 3.5f;
    const float PostGap = 0.35f;
    const float Sill = 2.3f;
    const float GarlandHeight = 4.95f;
    const float BeamHeight = 5.2f;
    const float Ceiling = 5.8f;
    const float GarlandParallax = -0.12f;

    // Where an end's post stands, from the boundary that carries it.
    const float EndPostX = PostGap / 2 - ExpansionManager.CameraMargin;

    public static Node Cafe()
    {
        const float Left = Floorplan.CafeLeft - PostGap, Right = Floorplan.CafeRight + Overhang;
        return new Node("Room").Containing(
            new Node("Hills").With(new SimpleParallaxOffset()).At(Left, 0).Containing(
                Strip("Tiles", "room/hills", -2 * Overhang - Outdoors, Overhang, Floorplan.Skirting)),
            Prop("Garden", "room/garden", Left, Floorplan.Skirting),
            Strip("Lawn", "room/lawn", Left - GardenWidth - Outdoors, Left - GardenWidth, Floorplan.Skirting),
            Strip("Wall", "environment/FURN_003", Left, Right, Floorplan.Skirting).Dressed(FurnitureType.WorldWall),
            Strip("Floor", "environment/FURN_001", Left, Right, Floorplan.Skirting).Dressed(FurnitureType.WorldFloor),
            Prop("Entrance", "environment/FURN_002", Floorplan.DoorX, Floorplan.Skirting).Dressed(FurnitureType.WorldEntranceFloor),
            new Node("Windows").Containing([.. Floorplan.CafeWindows.Select(CafeWindow)]),
            Strip("Beam", "room/beam", Left, Right, BeamHeight),
            Garland("room/bunting", Left, Right),
            OpenEnd(),
            ClosedEnd(MapID.Cafe, isLeftWall: false),
            Outside(Right, toTheRight: true));
    }

    public static Node Lounge()
    {
        const float Left = Floorplan.LoungeLeft - Overhang, Right = Floorplan.LoungeRight + Overhang;
        return new Node("Room").Containing(
            Strip("Wall", "environment/FURN_004", Left, Right, Floorplan.Skirting).Dressed(FurnitureType.WorldWall),
            Strip("Floor", "environment/FURN_001", Left, Right, Floorplan.Skirting).Dressed(FurnitureType.WorldFloor),
            new Node("Bays").Containing([.. Floorplan.LoungeWindows.Select(LoungeBay)]),
            Strip("Beam", "room/beam", Left, Right, BeamHeight),
            Garland("room/string_lights", Left, Right),
            ClosedEnd(MapID.Lounge, isLeftWall: true),
            ClosedEnd(MapID.Lounge, isLeftWall: false),
            Outside(Left, toTheRight: false),
            Outside(Right, toTheRight: true));
    }

    static Node CafeWindow(float x, int index) => new Node("Window").At(x, 0).Containing(
        Prop("Vista", "environment/vista_meadow", 0, Sill).Dressed(FurnitureType.WorldVista, packedResource: index % 2),
        Prop("Frame", "room/window", 0, Sill),
        Prop("Sunbeam", "room/sunbeam", 0, Floorplan.Skirting));

    static Node LoungeBay(float x) => new Node("Bay").At(x, 0).Containing(
        Prop("Vista", "environment/vista_meadow_round", 0, Sill).Dressed(FurnitureType.WorldVista, packedResource: 2),
        Prop("Frame", "room/window_round", 0, Sill),
        Prop("Pendant", "room/pendant", -1.5f, Ceiling),
        Prop("Catwalk", "room/catwalk", -3.5f, 2.6f),
        Prop("Pendant", "room/pendant", -5.5f, Ceiling),
        Prop("Gallery", "room/gallery", -6.8f, 2.7f));

    // What lies beyond the unlocked part stands in shade, behind a post, and is still full of boxes.
    static Node ClosedEnd(MapID map, bool isLeftWall)
    {
        const float Edge = EndPostX;
        var shade = new SpriteRenderer
        {
            Sprite = Art.White,
            Size = new Vector2(ShadeWidth, 2 * Ceiling),
            Color = Theme.Dim.WithAlpha(0.34f),
            Layer = SortingLayer.Background,
        };
        var end = new Node("ClosedEnd").With(new WorldBoundaryBehaviour(map, isLeftWall)).Containing(
            Prop("Boxes", "room/moving_boxes", Edge + 1.25f, 0.55f),
            Prop("Boxes", "room/moving_boxes", Edge + 1.5f, -2.9f),
            new Node("Shade").With(shade).At(Edge + ShadeWidth / 2, 0),
            Prop("Post", "room/post", Edge, Floorplan.Skirting),
            Prop("Sill", "room/ground_sill", Edge, Floorplan.Skirting));
        end.LocalScale = new Vector2(isLeftWall ? -1 : 1, 1);
        return end.At(map == MapID.Cafe ? Floorplan.CafeRight : Floorplan.LoungeLeft, 0);
    }

    // The café never grows to the left: its door end is only a post, with the garden showing beyond it.
    static Node OpenEnd()
    {
        var end = new Node("OpenEnd").With(new WorldBoundaryBehaviour(MapID.Cafe, isLeftWall: true)).Containing(
            Prop("Post", "room/post", EndPostX, Floorplan.Skirting),
            Prop("Sill", "room/ground_sill", EndPostX, Floorplan.Skirting));
        end.LocalScale = new Vector2(-1, 1);
        return end.At(Floorplan.CafeLeft, 0);
    }

    // The garden past the outer wall of a room, drawn over the end of the shade that reaches out to it.
    static Node Outside(float wall, bool toTheRight)
    {
        var left = toTheRight ? wall : wall - Outdoors;
        return new Node("Outside").Containing(
            Strip("Sky", "room/hills", left, left + Outdoors, Floorplan.Skirting),
            Strip("Lawn", "room/lawn", left, left + Outdoors, Floorplan.Skirting),
            Prop("Post", "room/post", wall, Floorplan.Skirting),
            Prop("Sill", "room/ground_sill", wall, Floorplan.Skirting));
    }

    // Hung out in the room, so it slides past a little faster than the wall.
    static Node Garland(string sprite, float left, float right) => new Node("Garland")
        .With(new SimpleParallaxOffset(GarlandParallax))
        .At((left + right) / 2, 0)
        .Containing(Strip("String", sprite, (left - right) / 2 - 2 * Overhang, (right - left) / 2 + Overhang, GarlandHeight));

    static Node Strip(string name, string sprite, float left, float right, float y) => Prop(name, sprite, left, y).Set((SpriteRenderer tiles) =>
    {
        tiles.Mode = SpriteMode.Tiled;
        tiles.Size = tiles.LocalBounds.Size with { X = right - left };
    });

    /// <summary>Has the drawing follow the player's choice.</summary>
    static Node Dressed(this Node part, FurnitureType type, int packedResource = 0) =>
        part.With(new CustomisableEnvironmentObject(type, packedResource));

    static Node Prop(string name, string sprite, float x, float y) => Scenery.Sprite(name, sprite, SortingLayer.Background).At(x, y);
}
