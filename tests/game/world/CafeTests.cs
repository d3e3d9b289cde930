/*
 * Checks the café and the lounge as places: how far the view may pan, where walls and floor lie at
 * each level, where cats and customers stand, and which hints show. Most tests load a save at a
 * chosen level, move the view or let time pass, then compare the camera's view with Floorplan and
 * the map managers. A test that depends on the window's shape sets Player.WindowSize before it
 * makes its player. The gap check renders the background alone and examines its pixels.
 */
namespace Pawlour.Tests.World;

public sealed class CafeTests
{
    /// <summary>
    /// Reads the camera afresh on each use. A test that compares before and after has to copy the
    /// value first.
    /// </summary>
    static Rect View => Camera.Main.View;

    [Fact]
    public void Dragging_pans_the_cafe_with_the_pointer_and_it_comes_to_rest_at_its_ends()
    {
        using var player = Player.WithSave(Saves.Level(3));
        var (start, bunting) = (View, player.Find("Cafe/Garland"));
        var buntingStart = bunting.Position.X;
        var queue = player.Find<WaitingAreaBounds>().GetLeftHorizontalDistributedPoints(3, 0.2f, 0.2f);
        Assert.All(queue, place => Assert.True(start.Contains(place)));

        player.Swipe(2);
        player.Release();
        player.Wait(1);
        // A swipe of 2 moves the view by 2 world units and leaves its height alone. The bunting
        // slides 0.2 to 0.4 the other way, a fraction of the pan.
        Assert.Equal(start.Left + 2, View.Left, tolerance: 0.05f);
        Assert.Equal(0, View.Center.Y);
        Assert.InRange(bunting.Position.X - buntingStart, -0.4f, -0.2f);

        // The right end comes out from under the side buttons, whose strip the view takes in beyond it.
        player.PanTo(100);
        // The reach of the button column is in canvas units; multiplying by the view's height over
        // the canvas reference height turns it into world units. The view may go past the room's
        // end at 4.9 by that much.
        Assert.Equal(4.9f + HUDLayout.RightColumnReach * View.Height / Canvas.ReferenceSize.Y, View.Right, tolerance: 0.01f);
        player.PanTo(-100);
        Assert.Equal(start.Left, View.Left, tolerance: 0.01f);
    }

    /// <summary>How far the widest customer drawing, a ponytail seen from the front, reaches beside the customer's feet.</summary>
    const float WidestCustomerReach = 0.75f;

    [Theory]
    [InlineData(576, 1)]
    [InlineData(720, 1)]
    [InlineData(960, 1)]
    [InlineData(960, 4)]
    public void The_first_place_in_the_line_leaves_the_widest_customer_clear_of_the_window_edge(int windowWidth, int level)
    {
        Player.WindowSize.Value = new Vector2(windowWidth, 1280);
        using var player = Player.WithSave(Saves.Level(level));
        var first = player.Find<WaitingAreaBounds>().GetLeftHorizontalDistributedPoints(1, 0, 0.2f)[0];
        // What is left between the hair and the window's edge: the place of the feet, less the
        // reach of the drawing, less the view's left side.
        var room = first.X - WidestCustomerReach - View.Left;
        Assert.True(room >= 0.1f, $"At {windowWidth} wide and level {level}, the first customer's hair reaches {room:0.00} from the window's edge.");
    }

    /// <summary>The narrowest and the widest window that are filled, at the level of every step of the café.</summary>
    public static TheoryData<int, int, float> Shapes
    {
        get
        {
            var shapes = new TheoryData<int, int, float>();
            // The half height belongs to the width: 576 by 1280 shows more height (5.8) than 960
            // by 1280 (5). Two shapes at nine levels give eighteen cases.
            foreach (var (width, halfHeight) in new[] { (576, 5.8f), (960, 5f) })
            {
                foreach (var level in new[] { 1, 4, 7, 11, 16, 22, 29, 37, 46 })
                    shapes.Add(width, level, halfHeight);
            }

            return shapes;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void No_edge_of_the_art_shows_however_hard_the_view_is_pulled(int windowWidth, int level, float halfHeight)
    {
        Player.WindowSize.Value = new Vector2(windowWidth, 1280);
        using var player = Player.WithSave(Saves.Level(level));
        Assert.Equal(halfHeight, Camera.Main.HalfHeight);

        PullAtBothEnds();
        player.Get<MapContextManager>().RequestContextSwitch(MapID.Lounge);
        // The switch takes time, and a pull made during it would not test the lounge's own ends.
        player.WaitUntil(() => !player.Get<MapContextManager>().IsMapContextTransitionInProgress());
        Assert.True(View.Contains(new Vector2(Floorplan.LoungeExitX, 0)));
        PullAtBothEnds();

        void PullAtBothEnds()
        {
            foreach (var side in (int[])[-1, 1])
            {
                player.PanTo(side * 100);
                // PanTo brings the view to its end, and the swipe then pulls beyond it. The
                // picture is taken before Release, because the view is furthest out while the
                // pointer is still held.
                player.Swipe(side * 3);
                player.Wait(0.5f);
                AssertTheRoomFillsTheView();
                player.Release();
            }
        }
    }

    /// <summary>A player pans to the stairs, or to the middle of the room, and pulls the window wide and narrow again.</summary>
    [Theory]
    [InlineData(100f)]
    [InlineData(1.5f)]
    public void A_window_that_changes_shape_keeps_in_view_what_the_player_panned_to(float x)
    {
        Player.WindowSize.Value = new Vector2(576, 1280);
        using var player = Player.WithSave(Saves.Level(7));
        player.PanTo(x);
        var before = View;
        // A pan to 100 stops at the room's end, so 100 lies outside the view and the point to keep
        // is half a unit inside its right edge. A pan to 1.5 can be reached, and the middle of the
        // view is kept.
        var kept = x > before.Right ? new Vector2(before.Right - 0.5f, 0) : new Vector2(before.Center.X, 0);

        // The last width is the one the test began with, so the final check can ask for the
        // original centre and would show any drift picked up on the way.
        foreach (var width in (int[])[2400, 720, 960, 576])
        {
            player.Runtime.ScreenSize = new Vector2(width, 1280);
            player.Wait(1);
            Assert.True(View.Left <= kept.X && kept.X <= View.Right, $"At {width} wide the view {View} lost {kept.X:0.00} of {before}.");
        }

        Assert.Equal(before.Center.X, View.Center.X, tolerance: 0.05f);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(11)]
    public void The_cafes_two_walls_stand_just_beyond_its_open_floor(int level)
    {
        using var player = Player.WithSave(Saves.Level(level));
        var area = player.Get<ExpansionManager>().TotalUnlockedArea;
        var walls = player.Runtime.Scenes.FindAll<WorldBoundaryBehaviour>().FindAll(wall => wall.MapID == MapID.Cafe);
        var left = Assert.Single(walls, wall => wall.IsLeftWall).Node.Position.X;
        var right = Assert.Single(walls, wall => !wall.IsLeftWall).Node.Position.X;

        Assert.Equal(area.Right + ExpansionManager.CameraMargin, right, tolerance: 0.001f);
        // At level 1 the left wall mirrors the right one about zero. From then on it stands one
        // camera margin outside the unlocked area, as the right wall does at each level.
        Assert.Equal(level == 1 ? -right : area.Left - ExpansionManager.CameraMargin, left, tolerance: 0.001f);
    }

    [Fact]
    public void A_level_up_widens_the_cafe_and_opens_its_new_floor_at_once()
    {
        using var player = Player.WithSave(Saves.Level(3));
        var navigation = player.Get<NavigationManager>();
        var grid = player.Get<MapBoundsManager>().GetCurrentNavigationGrid();
        // The strip one step wide just right of the first café floor, closed at level 3 and opened
        // at level 4.
        var newFloor = Floorplan.Floor(Floorplan.FirstCafeRight, Floorplan.FirstCafeRight + Floorplan.CafeStepWidth);
        Assert.False(grid.DoesFreePointInBoundsExist(newFloor));
        Assert.False(player.Sees("More room"));

        var inventory = player.Get<InventoryManager>();
        // Gives exactly the experience that the next level needs. No step is run before the checks
        // below, so the floor, the camera bounds and the customer limit have to change within this
        // call.
        inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel());

        Assert.True(grid.DoesFreePointInBoundsExist(newFloor));
        // The points are random, so a hundred are drawn and one hit is enough. If they are spread
        // evenly, even a strip of a tenth of the floor would be missed by all of them only about 3
        // times in 100,000.
        Assert.Contains(Enumerable.Range(0, 100).Select(_ => navigation.FindRandomPointInWorldArea()), newFloor.Contains);
        Assert.Equal(newFloor.Right + 0.4f, player.Get<MapBoundsManager>().GetCurrentCameraBounds().Bounds.Right, tolerance: 0.01f);
        Assert.Equal(4, player.Get<ExpansionManager>().GetMaxCustomersForNumUnlockedExpansions());
        Assert.True(player.Sees("Unlocks at level 7"));
    }

    [Fact]
    public void The_grid_holds_every_step_of_the_cafe_and_the_whole_line_and_the_maps_part_between_the_rooms()
    {
        using var player = Player.WithSave(Saves.Level(46));
        var maps = player.Get<MapBoundsManager>();
        var grid = maps.GetCurrentNavigationGrid();
        // The grid's rectangle drawn in by one cell on each side, so that areas have to lie clear
        // of the outermost cells.
        var inside = new Rect(grid.GetCellOrigin(cellShift: false), new Vector2(grid.GridSizeX, grid.GridSizeY) * grid.CellSize)
            .Grown(-grid.CellSize);
        var steps = Enumerable.Range(1, Floorplan.CafeSteps).Select(step => maps.GetCurrentExpansionDefinitions().GetExpansionAreaRectForID($"{step}"));
        // Expansion areas are cut down to the café's floor, since only that part needs cells to
        // walk on.
        var floors = steps.Select(step => step!.Value.Intersection(Floorplan.Between(Floorplan.CafeLeft, Floorplan.CafeRight, Floorplan.FloorFront, Floorplan.Skirting)));
        var line = player.Find<WaitingAreaBounds>().Bounds;

        // An area equals its intersection with another only when it lies wholly inside it.
        Assert.All(floors.Append(line), area => Assert.Equal(area, area.Intersection(inside)));
        Assert.All(grid.GetCellsInBounds(line), cell => Assert.True(cell.NavigationState is NavigationState.Walkable or NavigationState.Reserved));
        // The separator itself still counts as lounge, while the left end of the customers' line
        // already counts as café.
        Assert.Equal(
            [MapID.Lounge, MapID.Lounge, MapID.Cafe, MapID.Cafe],
            new[] { Floorplan.LoungeRight, Floorplan.MapSeparator, line.Left, 0 }.Select(x => MapContextManager.GetMapIDForPosition(x, 0)));
    }

    [Fact]
    public void Cats_wander_onto_the_floor_of_a_wider_cafe()
    {
        using var player = Player.WithSave(Saves.Level(7));

        // The search is the check: it gives a cat 300 seconds to turn up. The extra unit keeps one
        // standing on the old edge from counting.
        player.Find<CatBehaviour>(cat => cat.Node.Position.X > Floorplan.FirstCafeRight + 1, seconds: 300);
    }

    [Theory]
    [InlineData(MapID.Cafe, 7)]
    [InlineData(MapID.Lounge, 33)]
    public void Cats_that_choose_their_own_places_do_not_settle_on_one_another(MapID map, int level)
    {
        using var player = Player.WithSave(Saves.Level(level).WithoutInterruptions());
        if (map == MapID.Lounge)
            player.GoToLounge();

        var (heaps, looks) = (0, 0);
        for (var second = 0; second < 400; second++)
        {
            if (second % 20 == 0)
                player.Get<CatManager>().ShuffleExcessCats();

            player.Wait(1);
            var resting = player.FindAll<CatBehaviour>().FindAll(IsResting).ConvertAll(cat => cat.Node.Position);
            looks += resting.Count;
            // Each cat is at distance zero from itself, hence more than one and not at least one.
            // Two cats lying together add two to the count.
            heaps += resting.Count(one => resting.Count(other => Vector2.Distance(one, other) < 0.58f) > 1);
        }

        // A goofy cat's hop, or a playful one's dash to a customer, may still end beside another now and then.
        Assert.InRange(heaps, 0, looks / 100);
        // Guards against passing on too little evidence. The bound above is a whole-number
        // division, so 1,250 looks allow 12 heaps, and with under a hundred looks it would be
        // zero.
        Assert.True(looks > 100);

        // A cat may stand still while its action is still MoveToPoint, so the idle animation
        // counts as resting too. Cats on the map that is not shown are left out.
        static bool IsResting(CatBehaviour cat) => cat.IsOnShownMap && (cat.CatAI.CurrentAction == CatAction.Wait
            || (cat.CatAI.CurrentAction == CatAction.MoveToPoint && cat.Animator.CurrentMode == AnimationMode.Idle));
    }

    [Fact]
    public void A_path_is_remembered_only_for_the_same_request()
    {
        using var player = Player.WithSave(Saves.Level(1));
        var navigation = player.Get<NavigationManager>();
        // Both ends are fixed, so the nextBest flag is the only thing that can tell two requests
        // apart. The checks compare references: a repeated request has to return the very same
        // path object.
        NavigationPath? Ask(bool nextBest = false) => navigation.FindPathToPoint(new(-3, -2), new(2, -2), nextBest);

        var first = Ask();

        Assert.Same(first, Ask());
        Assert.NotSame(first, Ask(nextBest: true));
    }

    [Fact]
    public void The_drag_hint_stays_hidden_with_no_card_to_start_from_or_no_customer_to_point_at()
    {
        using var player = Player.WithSave(Saves.Level(8).WithFirstVisitBehind());
        var hint = player.Get<HintsManager>().DragHint;
        hint.ForceShow();
        Assert.False(player.IsShown("DragHint"));

        var customer = player.WaitForCustomer();
        // Greeting the customer supplies the card to drag from, which completes the pair the hint
        // needs. Destroying the customer afterwards takes away the other half, and the step lets
        // that take effect before the hint is asked for again.
        player.Greet(customer);
        hint.ForceShow();
        Assert.True(player.IsShown("DragHint"));

        customer.Node.Destroy();
        player.Step();
        hint.ForceShow();
        Assert.False(player.IsShown("DragHint"));
    }

    [Fact]
    public void An_arrow_points_to_what_waits_out_to_one_side_of_the_shown_map()
    {
        using var player = Player.WithSave(Saves.Level(4));
        var guidance = player.Get<HintsManager>().SoftGuidance;
        var waiting = player.Host.Scene.Add(new Node("Waiting").At(6, -2));
        // This target is far off to the left, outside the shown map, so it must raise no left
        // arrow even though it was set first.
        guidance.SetTargetToGuideTowards(player.Host.Scene.Add(new Node("Upstairs").At(-50, -1)));
        guidance.SetTargetToGuideTowards(waiting);

        player.Step();
        // The arrow stands at the edge but takes its height from the target, here -2.
        Assert.Equal(-2, player.Find("WallHintRight").Position.Y);
        Assert.False(player.IsShown("WallHintLeft"));

        waiting.Destroy();
        player.Step(2);
        Assert.False(player.IsShown("WallHintRight"));
    }

    [Fact]
    public void The_edge_arrows_draw_over_plates_and_bubbles_but_under_an_opened_note()
    {
        using var player = Player.WithSave(Saves.Level(4));
        var notes = player.Get<CollectableCanvas>().Node.Get<Canvas>()!;
        var plate = player.Find<CustomerBehaviour>(seconds: 60).Node.Find("NameRenderer/Plate")!.Get<Canvas>()!;
        foreach (var side in (string[])["WallHintLeft", "WallHintRight"])
        {
            var arrow = player.Get<HintsManager>().SoftGuidance.Node.Child(side).Get<SpriteRenderer>()!;
            // Tuples compare the layer first and the order only when the layers are equal, which
            // is taken here as the order of drawing. The arrow has to fall strictly between the
            // name plate and the notes.
            Assert.True((arrow.Layer, arrow.Order).CompareTo((notes.Layer, notes.Order)) < 0, $"{side} draws over an opened note.");
            Assert.True((arrow.Layer, arrow.Order).CompareTo((plate.Layer, plate.Order)) > 0, $"{side} draws under a name plate.");
        }
    }

    static void AssertTheRoomFillsTheView()
    {
        var camera = Camera.Main;
        // Magenta has no green, so once the other layers are filtered out, a pixel with almost
        // none means that no background art covers it. The art itself must therefore keep its
        // green above 0.1 everywhere.
        camera.Background = new Color(1, 0, 1, 1);
        camera.Filter = renderer => renderer.Layer == SortingLayer.Background;
        // The picture is 160 pixels high whatever the window, and its width follows the shape: 120
        // at 960 by 1280.
        var picture = camera.Render((int)(160 * camera.Aspect), 160);
        camera.Filter = null;

        for (var x = 0; x < picture.Width; x++)
        {
            for (var y = 0; y < picture.Height; y++)
                Assert.True(picture.GetPixel(x, y).G > 0.1f, $"A gap shows at {x}, {y} of {View}.");
        }
    }

    /// <summary>
    /// The hills and the bunting slide against the view as it pans, and hold still once it stops, in the café and in the
    /// lounge, so that the window has nothing of theirs to paint again while nobody moves the view.
    /// </summary>
    [Theory]
    [InlineData(6, 540, 960)]
    [InlineData(46, 669, 1190)]
    public void The_layers_that_slide_against_the_view_hold_still_while_it_does(int level, int width, int height)
    {
        Player.WindowSize.Value = new Vector2(width, height);
        using var player = Player.WithSave(Saves.Level(level).Furnished().WithoutInterruptions());
        Player.WindowSize.Value = null;
        var layers = player.FindAll<SimpleParallaxOffset>().Select(layer => layer.Node).ToList();
        // The pan sets the layers sliding first, so that the check covers their coming to rest and
        // not just layers that never moved.
        player.Swipe(2);
        player.Release();
        player.Wait(2);
        HoldStill("in the café");

        player.GoToLounge();
        player.DismissDialogue(ModalDialogueType.CatLoungeIntro);
        player.Wait(2);
        HoldStill("in the lounge");

        void HoldStill(string where)
        {
            for (var frame = 0; frame < 4; frame++)
            {
                // Positions are copied into a list before the step. A lazy query would read the
                // nodes again afterwards and compare them with themselves.
                var (view, places) = (View, layers.Select(layer => layer.Position).ToList());
                player.Step(1);
                Assert.True(View == view && places.SequenceEqual(layers.Select(layer => layer.Position)), $"A layer moved {where} while the view stood still.");
            }
        }
    }
}
