/*
 * Runs the whole game on a prepared save and checks how furniture is drawn, placed, offered to
 * visitors and switched. Each test makes its own player with Player.WithSave and disposes it at
 * the end, so tests share no state. It then acts through the player's helpers or the game's
 * managers, and reads the outcome from live behaviours or from the world data.
 */
namespace Pawlour.Tests.World;

public sealed class FurnitureTests
{
    /// <summary>
    /// A piece sorts by its renderer's node, which stands at the front of its footprint. That is its foot only because
    /// every drawing of a standing piece has its origin at the bottom, where a centred drawing would need half its
    /// height taken off first.
    /// </summary>
    [Fact]
    public void Every_standing_piece_is_drawn_up_from_its_foot_so_it_sorts_by_where_it_stands()
    {
        const float FootTolerance = 0.05f;
        using var player = Player.WithSave(Saves.Level(1));
        var resources = player.Get<ResourceManager>();
        var standing = player.Get<DataManager>().FurnitureDB.Items.Where(row => row.FurnitureType is FurnitureType.Normal
            or FurnitureType.FloorObject or FurnitureType.FloorChair);
        // Each row gives two entries, the second with a null sprite when the piece has no separate
        // front. The nulls are dropped below.
        var drawings = standing.SelectMany(row => new[]
        {
            (row.ID, resources.GetSpriteFromFurnitureID(row.ID)),
            (row.ID + " in front", row.UsesForegroundRenderer ? resources.GetForegroundSpriteFromFurnitureID(row.ID) : null),
        });

        var drawn = drawings.Where(drawing => drawing.Item2 != null).ToList();
        // A row adds at most one main drawing, so a total above the number of rows proves that at
        // least one front was found too: 10 pieces with 10 drawings fail. Without this, Assert.All
        // would pass on an empty list.
        Assert.True(drawn.Count > standing.Count(), "Neither the pieces nor their fronts were found.");
        Assert.All(drawn, drawing =>
            Assert.True(MathF.Abs(drawing.Item2!.Bounds.Bottom) < FootTolerance, $"{drawing.Item1} reaches {drawing.Item2.Bounds.Bottom} below its origin"));
    }

    [Fact]
    public void Starter_pieces_and_a_full_cafe_stand_where_the_player_could_have_put_them_and_can_be_walked_to()
    {
        // The lounge is furnished from end to end, and opens up as its stations are built.
        using var player = Player.WithSave(
            Saves.Level(46).Furnished().With(world => world.CatStationInstanceDB.Items.ForEach(station => station.Level = 1)));
        AssertAllFit();

        player.Get<MapContextManager>().RequestContextSwitch(MapID.Lounge);
        // The pieces are picked by IsOnShownMap, so the second check has to wait until the lounge
        // is the map on show.
        player.WaitUntil(() => !player.Get<MapContextManager>().IsMapContextTransitionInProgress());
        AssertAllFit();

        void AssertAllFit()
        {
            var pieces = player.FindAll<FurnitureBehaviour>().FindAll(piece => piece.IsOnShownMap);
            Assert.NotEmpty(pieces);
            Assert.All(pieces, piece =>
            {
                // The node stands at the middle of the footprint, which falls inside a cell when a
                // side is odd, so the corner is tested instead. A piece of 2 by 1 cells has its
                // corner one cell left of and half a cell below its node. With the skirting taken
                // off, that corner must lie on whole cells.
                var corner = piece.Node.Position - new Vector2(piece.Info.GridSizeX, piece.Info.GridSizeY) * Floorplan.CellSize / 2;
                var cells = (corner - new Vector2(0, Floorplan.Skirting)) / Floorplan.CellSize;
                Assert.True(Vector2.Distance(cells, Vector2.Round(cells)) < 0.01f, $"{piece.Node.Name} is off the grid");

                // The piece is marked as not placed while its own spot is judged, then placed
                // again, so that the paths below are sought with it standing there.
                piece.RefreshFurnitureNavigation(placed: false);
                Assert.True(piece.IsInPlacablePosition(), $"{piece.Node.Name} may not stand at {piece.Node.Position}");
                piece.RefreshFurnitureNavigation(placed: true);

                var navigation = player.Get<NavigationManager>();
                var start = piece.MapID == MapID.Cafe ? navigation.GetDoorPosition() : new Vector2(Floorplan.LoungeExitX, 0);
                Assert.All(piece.InteractionPoints, point =>
                    Assert.NotNull(navigation.FindPathToPoint(start, point.Node.Position, false)));
            });
        }
    }

    [Fact]
    public void A_sofa_seats_two_and_only_free_places_on_the_shown_map_are_offered()
    {
        using var player = Player.WithSave(Saves.Level(2));
        player.StartDecorating();
        var furniture = player.Get<FurnitureManager>();
        var sofa = player.Furniture("FURN_015")[0];
        // Clearing the sofa's places makes the lists below depend on what this test sets.
        foreach (var seat in sofa.InteractionPoints)
            seat.Occupied = false;

        var seats = furniture.UnoccupiedFurnitureInteractionPoints(FurnitureInteractionType.CustomerSit_Double);
        // Order matters here: the place at 0.46 comes first and is the one taken next. The exact
        // match also shows that no other piece adds a double seat.
        Assert.Equal([0.46f, -0.46f], seats.Select(seat => seat.Node.LocalPosition.X));

        seats[0].Occupied = true;
        Assert.Equal([seats[1]], furniture.UnoccupiedFurnitureInteractionPoints(FurnitureInteractionType.CustomerSit_Double));
        Assert.DoesNotContain(
            furniture.UnoccupiedFurnitureInteractionPoints(FurnitureInteractionType.CatSleep_Default),
            bed => bed.FurnitureBehaviour.MapID == MapID.Lounge);
    }

    [Fact]
    public void A_tap_switches_the_fire_off_and_on_but_not_while_decorating_and_lifting_it_ends_a_cats_visit()
    {
        using var player = Player.WithSave(Saves.Level(2).WithFurniture("FURN_086", -1.2f, -0.8f));
        var fireplace = player.Find<InteractiveFurnitureBehaviour>();
        var animator = fireplace.InteractiveFurnitureAnimator;
        Assert.Equal("Burn", Clip());

        player.Tap(fireplace);
        Assert.Equal("Off", Clip());
        player.Tap(fireplace);
        Assert.Equal("Burn", Clip());

        player.StartDecorating();
        // The visit is started directly on the animator, so that the lift has one to end.
        animator.StartCatInteraction(player.World.CatInstanceDB.Items[0]);
        player.Lift(fireplace);
        // Taking hold of the fire while decorating must leave it burning. While lifted it is drawn
        // by its plain renderer, and once released the skeleton takes over again.
        Assert.Equal(("Burn", false, true), (Clip(), animator.IsInteractingWithCat, fireplace.Renderer.Enabled));

        player.Release();
        Assert.Equal((false, true), (fireplace.Renderer.Enabled, animator.FurnitureSkeleton.Node.IsActive));

        string? Clip() => animator.FurnitureSkeleton.State.GetCurrent(0)?.Name;
    }

    [Fact]
    public void An_old_save_with_tiles_for_a_floor_gets_boards_and_a_mosaic_entrance_once()
    {
        using var player = Player.WithSave(Saves.Level(2).With(world =>
        {
            world.EnvironmentCustomisationInstance.FloorID = "FURN_002";
            world.ShouldUpdateSaveForNewVistasAndEntrances = true;
        }));
        player.Quit();

        var chosen = player.World.EnvironmentCustomisationInstance;
        // The count of 1 shows that the entrance floor was handed out a single time.
        Assert.Equal(("FURN_001", "FURN_139", 1), (chosen.FloorID, chosen.EntranceFloorID, player.Stored("FURN_139")));
    }
}
