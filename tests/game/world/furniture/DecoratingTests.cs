/*
 * Plays through decorating the café as a player would: pulling cards from the tray, carrying
 * pieces, answering the purchase question, and storing, recycling or being interrupted. Each test
 * builds its own player from a save, usually through Decorating, which also enters the mode, and
 * disposes of it at the end. Outcomes are read from several sides at once, namely the token
 * balance, the stored pieces, the acquire and place event counts, and the navigation grid, because
 * a drag that goes wrong can leave a trace in one and not in the others. Carry, WallOf and IsFree
 * hold the gestures and lookups that the tests share.
 */
namespace Pawlour.Tests.World;

public sealed class DecoratingTests
{
    const string Stool = "FURN_010";
    const string Sofa = "FURN_015";
    const string Picture = "FURN_017";
    const string Rug = "FURN_016";

    /// <summary>
    /// Both points depend on the room of the level 2 save: the first accepts a stool, and the
    /// second is taken by the starter sofa.
    /// </summary>
    static readonly Vector2 FreeFloor = new(-1.3f, -1);
    static readonly Vector2 OnTheSofa = new(-1.7f, 0.3f);

    [Fact]
    public void A_new_piece_follows_the_pointer_with_its_tag_and_is_bought_on_confirmation()
    {
        using var player = Decorating(Saves.Level(2));
        player.PullFurnitureCard(Stool);
        var stool = Assert.Single(player.Furniture(Stool));

        player.MoveTo(OnTheSofa);
        player.Wait(1);
        // The piece may stand a little away from the pointer, so only its nearness is checked.
        Assert.InRange(Vector2.Distance(stool.Node.Position, OnTheSofa), 0, 0.6f);
        Assert.InRange(Vector2.Distance(player.Find<PriceTagRenderer>().Node.Position, OnTheSofa), 0, 1.5f);
        Assert.Equal("5", player.Find("PriceText").Get<Label>()!.Text);
        // Translucent red marks a piece that can't be dropped where it is. It turns white again
        // over free floor, with no wait in between.
        Assert.Equal(new Color(1, 0, 0, 0.75f), stool.Renderer.Color);

        player.MoveTo(FreeFloor);
        Assert.Equal(Color.White, stool.Renderer.Color);
        player.Release();
        // Letting go only raises the question. Nothing is paid or counted until it is answered,
        // and then the price of 5 takes 100 tokens to 95.
        Assert.Equal((100, 0, 0), (player.Balance(Currency.Tokens), Acquired(player), Placed(player)));

        player.Answer();
        Assert.Equal((95, 1, 1), (player.Balance(Currency.Tokens), Acquired(player), Placed(player)));
        Assert.Empty(player.FindAll<PriceTag>());
        var spot = stool.Node.Position;
        Assert.False(IsFree(player, spot));

        player.Quit();
        // The stool is looked up again after quitting instead of reusing the earlier reference, so
        // position, payment and occupied cells are all checked as they stand afterwards.
        Assert.Equal(spot, Assert.Single(player.Furniture(Stool)).Node.Position);
        Assert.Equal(95, player.Balance(Currency.Tokens));
        Assert.False(IsFree(player, spot));
    }

    [Fact]
    public void Keep_it_shows_the_piece_and_a_piece_that_the_sofa_would_hide_is_refused()
    {
        using var player = Decorating(Saves.Level(2));
        player.DropFurniture(Stool, FreeFloor);
        var question = player.Find<FurnitureQuestionDialogue>();
        // The question must show the very sprite the resource manager gives for this piece, hence
        // the check for the same object.
        Assert.Same(player.Get<ResourceManager>().GetPreviewOrDefaultSpriteFromFurnitureID(Stool), question.Node.Child<Image>("Piece").Sprite);
        player.Answer(accept: false);
        player.Wait(1);

        // Just behind the sofa there are free cells, where the stool would stand unseen.
        var sofa = Assert.Single(player.Furniture(Sofa)).Node.Position;
        player.PullFurnitureCard(Stool);
        var stool = Assert.Single(player.Furniture(Stool));
        // The predicate moves the pointer as it searches. First stops at the first match, so the
        // stool is left standing at that point for the checks below, and it throws if none of the
        // eight half-cell steps will do.
        var behind = Enumerable.Range(1, 8).Select(step => sofa + new Vector2(0, step * Floorplan.CellSize / 2)).First(point =>
        {
            player.MoveTo(point);
            return stool.IsInPlacablePosition();
        });
        // Two different rules meet here: the cells are free, so the position is placeable, yet the
        // drop is still refused because the sofa would hide the stool.
        Assert.False(stool.CanBeDroppedHere(), $"At {behind} the stool could be seen.");
        Assert.Equal(new Color(1, 0, 0, 0.75f), stool.Renderer.Color);

        player.Release();
        Assert.True(player.Sees("Nobody would see it there"));
        // The refusal comes before the question, so no dialogue opens and no tokens are touched.
        Assert.False(player.Get<ModalDialogueController>().IsShowing);
        Assert.Equal((100, 0), (player.Balance(Currency.Tokens), Acquired(player)));
    }

    [Fact]
    public void A_piece_that_is_refused_declined_or_not_paid_for_leaves_no_trace()
    {
        // Five tokens are exactly the price of the stool, so the first attempts fail for reasons
        // other than money.
        using var player = Decorating(Saves.Level(2).Holding(Currency.Tokens, 5));
        player.DropFurniture(Stool, OnTheSofa);

        player.DropFurniture(Stool, FreeFloor);
        player.Answer(accept: false);

        // The tokens go while the question is up.
        player.DropFurniture(Stool, FreeFloor);
        // This leaves 4, one short of the price, so accepting the question can't buy the stool any
        // more. The last drop below then starts with too little.
        player.Get<InventoryManager>().ModifyCurrency(Currency.Tokens, -1);
        player.Answer();
        player.Wait(3);

        player.DropFurniture(Stool, FreeFloor);
        player.Find<FloatyTextBehaviour>();

        Assert.Empty(player.Furniture(Stool));
        // A purchase that was undone halfway could leave the piece unlocked, which neither the
        // balance nor the counts would show.
        Assert.False(player.Get<WorldManager>().HasUnlockedFurnitureForID(Stool));
        Assert.Equal((4, 0, 0), (player.Balance(Currency.Tokens), Acquired(player), Placed(player)));
    }

    [Fact]
    public void A_starter_piece_moves_and_frees_its_cells_and_goes_back_when_it_is_refused()
    {
        using var player = Decorating(Saves.Level(2));
        var sofa = player.Furniture(Sofa)[0];
        var home = sofa.Node.Position;

        // This spot is refused. The sofa must return to its old place and take its cells again,
        // without passing through storage or counting as placed.
        Carry(player, sofa, new Vector2(-1.5f, 1.6f));
        Assert.Equal((home, 0, 0), (sofa.Node.Position, player.Stored(Sofa), Placed(player)));
        Assert.False(IsFree(player, home));

        // Long after it last moved, a piece still takes the depth of where it is put down.
        player.Wait(2);
        Carry(player, sofa, new Vector2(-1.7f, -1.8f));
        Assert.Equal(1, Placed(player));
        // The depth comes from the position of the renderer's node, not from that of the piece
        // itself.
        Assert.Equal(AnimatorBase.CalculateSortingOrderFromCoordinate(sofa.Node.Child("FurnitureRenderer").Position), sofa.Renderer.Order);
        Assert.True(IsFree(player, home));
        Assert.False(IsFree(player, sofa.Node.Position));
    }

    [Fact]
    public void Dragging_a_piece_that_is_not_selected_pans_the_room()
    {
        using var player = Decorating(Saves.Level(2));
        var sofa = player.Furniture(Sofa)[0];
        var (home, view) = (sofa.Node.Position, Camera.Main.View);

        // The sofa is dragged without being lifted first, so the gesture belongs to the room:
        // pulling 1.5 to the left moves the view to the right.
        player.Drag(sofa.Node, home - new Vector2(1.5f, 0));

        Assert.Equal(home, sofa.Node.Position);
        Assert.True(Camera.Main.View.Left > view.Left + 0.5f);
    }

    /// <summary>
    /// Coordinates are reused across pieces to show that the type decides: the picture stays at
    /// (-3.7, 4.1), where the stool is turned away.
    /// </summary>
    [Theory]
    [InlineData(Rug, -1.3f, 0.1f, true)]
    [InlineData(Picture, -3.7f, 4.1f, true)]
    [InlineData(Picture, -1.5f, 3, false)]
    [InlineData(Picture, -1.3f, -1, false)]
    [InlineData(Stool, -3.6f, 0.3f, false)]
    [InlineData(Stool, -3.7f, 4.1f, false)]
    public void Each_type_has_its_own_places(string id, float x, float y, bool stays)
    {
        // The piece comes out of storage, so there is no question to answer. It ends either placed
        // and counted, or back in storage and not counted.
        using var player = Decorating(Saves.Level(2).Storing(id));
        player.DropFurniture(id, new Vector2(x, y));

        Assert.Equal(stays ? (0, 1) : (1, 0), (player.Stored(id), Placed(player)));
    }

    /// <summary>
    /// Each row pairs a spot with the one reason that applies there: window, door, floor for a wall
    /// piece, wall for a floor piece, or an occupied place.
    /// </summary>
    [Theory]
    [InlineData(Picture, -1.5f, 3, "The cats need that window")]
    [InlineData(Stool, -3.6f, 0.3f, "Keep the door clear")]
    [InlineData(Picture, -1.3f, -1, "This one hangs on the wall")]
    [InlineData(Stool, -3.7f, 4.1f, "This one stands on the floor")]
    [InlineData(Stool, -1.7f, 0.3f, "Something is in the way")]
    public void A_piece_that_may_not_stand_where_it_is_dropped_says_why_there_and_goes_home(string id, float x, float y, string words)
    {
        using var player = Decorating(Saves.Level(2).Storing(id));
        var dropPoint = new Vector2(x, y);

        player.DropFurniture(id, dropPoint);

        var note = player.Find<FloatyTextBehaviour>();
        Assert.Equal(words, note.Text);
        // The note has to appear near the spot where the piece was let go, not where the piece
        // returns to.
        Assert.InRange(Vector2.Distance(note.Node.Position, dropPoint), 0, 1.2f);
        Assert.Equal((1, 0), (player.Stored(id), Placed(player)));
    }

    [Fact]
    public void The_bottom_strip_stores_a_piece_and_the_bin_refunds_half_its_price()
    {
        using var player = Decorating(Saves.Level(2).WithFurniture(Stool, -1.2f, -0.4f));
        Carry(player, player.Furniture(Sofa)[0], Player.StorageStrip);

        var stool = player.Furniture(Stool)[0];
        var home = stool.Node.Position;
        // Declining brings the stool back to its place with its cells still taken, so the second
        // attempt starts from the same state as the first.
        Recycle(accept: false);
        Assert.Equal(home, stool.Node.Position);
        Assert.False(IsFree(player, home));

        Recycle(accept: true);
        Assert.True(IsFree(player, home));
        Assert.Equal(0, Placed(player));

        player.Quit();
        // Half of the price of 5 is rounded down, so 100 becomes 102. The recycled stool is not in
        // storage, while the sofa put on the strip is.
        Assert.Equal((102, 0, 1), (player.Balance(Currency.Tokens), player.Stored(Stool), player.Stored(Sofa)));
        Assert.Empty(player.Furniture(Stool).Concat(player.Furniture(Sofa)));

        void Recycle(bool accept)
        {
            player.Lift(stool);
            // The bin is looked up only after the lift and a short wait, so its rectangle is read
            // while a piece is in hand.
            player.Wait(0.4f);
            player.MoveTo(player.Find<RecycleArea>().RectNode.WorldRect.Center);
            player.Release();
            player.Answer(accept: accept);
        }
    }

    [Theory]
    [InlineData("quit")]
    [InlineData("crash")]
    [InlineData("minimise")]
    [InlineData("back")]
    public void Whatever_interrupts_a_drag_nothing_is_lost_gained_or_left_in_hand(string interruption)
    {
        const string Post = "FURN_019";
        const string Wallpaper = "FURN_006";
        using var player = Player.WithSave(Saves.Level(2).Storing(Stool));
        var home = player.Furniture(Sofa)[0].Node.Position;
        // Taken once before the first interruption. One player goes through all four cases below,
        // so anything left over from one would also upset the next.
        var (wall, count) = (WallOf(player), player.World.FurnitureInstanceDB.Items.Count);

        // The four cases differ in what is at stake: a piece standing in the room, one from
        // storage, one not yet bought, and a wallpaper that changes the room as soon as it is
        // pulled.
        Interrupt(() => player.Lift(player.Furniture(Sofa)[0]));
        Interrupt(() => player.PullFurnitureCard(Stool));
        Interrupt(() => player.PullFurnitureCard(Post));
        Interrupt(() => player.PullFurnitureCard(Wallpaper));

        void Interrupt(Action takeInHand)
        {
            // Not every interruption need end the mode, so it is started only if it is not already
            // on.
            if (!player.Get<FurnitureManager>().IsFurnitureModeActive())
                player.StartDecorating();

            takeInHand();
            player.MoveTo(FreeFloor);
            switch (interruption)
            {
                case "quit":
                    player.Quit();
                    break;
                case "crash":
                    // Writes the world as it is in mid-drag and then relaunches as if killed, so
                    // the save that is loaded holds the half-finished state.
                    File.WriteAllText(PersistenceManager.SavePath, player.World.ToJson());
                    player.Relaunch(killed: true);
                    player.WaitForCafe();
                    break;
                case "minimise":
                    player.Minimise(TimeSpan.FromSeconds(5));
                    break;
                default:
                    player.Back();
                    break;
            }

            // The pointer is let go only after the interruption. This late release must not drop
            // or buy anything.
            player.Release();
            player.Wait(1);
            Assert.Equal(home, player.Furniture(Sofa)[0].Node.Position);
            Assert.Equal((1, 0, 100), (player.Stored(Stool), player.Stored(Post), player.Balance(Currency.Tokens)));
            Assert.Equal((wall, count), (WallOf(player), player.World.FurnitureInstanceDB.Items.Count));
            // Comparing the bodies in the room with the saved pieces finds a body without a
            // record, or a record without a body.
            Assert.Equal(count, player.FindAll<FurnitureBehaviour>().Count);
            // The sofa's cells must be taken again, and the spot where the piece hovered must be
            // free.
            Assert.Equal((false, true), (IsFree(player, home), IsFree(player, FreeFloor)));
            Assert.False(player.IsShown("PriceTag") || player.IsShown("RemoveHint") || player.IsShown("CustomisablePreview"));
        }
    }

    [Fact]
    public void A_wallpaper_shows_at_once_and_stays_only_if_it_is_bought()
    {
        const string Dots = "FURN_006";
        const string Stripes = "FURN_003";
        using var player = Decorating(Saves.Level(2));

        player.PullFurnitureCard(Dots);
        // The wall changes while the card is still being carried, before any drop or question.
        Assert.Equal(Dots, WallOf(player));
        player.MoveTo(Player.StorageStrip);
        player.Release();
        // Letting go over the storage strip cancels the try-out, so the earlier paper returns with
        // no question asked.
        Assert.Equal(Stripes, WallOf(player));

        player.DropFurniture(Dots, FreeFloor);
        Assert.Equal(Dots, WallOf(player));
        player.Answer(accept: false);
        Assert.Equal(Stripes, WallOf(player));

        player.DropFurniture(Dots, FreeFloor);
        // The balance drops to zero while the question is up, so accepting fails and the wall goes
        // back as if declined.
        player.Get<InventoryManager>().ModifyCurrency(Currency.Tokens, -100);
        player.Answer();
        Assert.Equal((Stripes, 0, 0), (WallOf(player), player.Stored(Dots), Placed(player)));

        player.Get<InventoryManager>().ModifyCurrency(Currency.Tokens, 6);
        player.DropFurniture(Dots, FreeFloor);
        player.Answer();
        // Six tokens less the price of 5 leaves 1. Only this purchase is counted; the three
        // try-outs before it add nothing.
        Assert.Equal((1, 1, 1), (player.Balance(Currency.Tokens), Acquired(player), Placed(player)));
        Assert.DoesNotContain(Dots, Offered(player));

        player.Quit();
        // Only the café's wall changes. The lounge keeps its own paper.
        Assert.Equal((Dots, "FURN_004"), (WallOf(player), player.World.EnvironmentCustomisationInstance.CatLoungeWallID));

        // The old paper was kept, and goes back up for nothing.
        player.StartDecorating();
        player.DropFurniture(Stripes, FreeFloor);
        // No question is answered here: a paper already owned goes up on the drop itself, and the
        // balance stays at 1.
        Assert.Equal((Stripes, 1), (WallOf(player), player.Balance(Currency.Tokens)));
    }

    [Fact]
    public void Clearing_the_cafe_stores_its_furniture_and_leaves_the_lounges()
    {
        using var player = Decorating(Saves.Level(2));
        // Collected before clearing, so that it can be compared with everything that remains
        // afterwards.
        var lounge = player.World.FurnitureInstanceDB.Items.FindAll(piece => piece.GetMapID() == MapID.Lounge);
        var home = player.Furniture(Sofa)[0].Node.Position;

        player.Tap("ClearCafeButton");
        player.Answer();

        // Guards the next check, which would otherwise also pass if there were no lounge pieces at
        // all.
        Assert.NotEmpty(lounge);
        Assert.Equal(lounge, player.World.FurnitureInstanceDB.Items);
        Assert.Equal(1, player.Stored(Sofa));
        Assert.True(IsFree(player, home));
    }

    [Fact]
    public void The_tray_offers_what_the_level_allows_and_from_level_three_a_glimpse_of_the_next()
    {
        const string AtThree = "FURN_020", AtFour = "FURN_023", AtFive = "FURN_025", Prize = "FURN_052";
        // The block disposes of the first player before the second one is made.
        using (var beginner = Decorating(Saves.Level(2)))
        {
            Assert.Empty(Offered(beginner).Intersect([AtThree, Prize]));
            Assert.False(beginner.IsShown("ShiftDownButton"));
        }

        using var player = Decorating(Saves.Level(3).Storing(Prize));
        // Intersect keeps the order of the tray, so this checks the sequence of the cards as well
        // as their presence. The level 5 card must be missing, since only the next level is shown
        // ahead.
        Assert.Equal([AtFour, Prize, AtThree], Offered(player).Intersect([AtThree, AtFour, AtFive, Prize]));

        // A card shown ahead of its level can be pulled, but the drop only names the level it
        // needs and leaves no piece behind.
        player.DropFurniture(AtFour, FreeFloor);
        Assert.True(player.Sees("Level 4"));
        Assert.Empty(player.Furniture(AtFour));

        player.DropFurniture(Prize, FreeFloor);
        // The save stored a single prize, so placing it uses up the card.
        Assert.DoesNotContain(Prize, Offered(player));
    }

    [Fact]
    public void Tabs_jump_along_the_strip_and_follow_it_and_a_lowered_tray_stays_down()
    {
        using var player = Decorating(Saves.Level(20));

        player.Tap("WallTab");
        player.Wait(0.5f);
        var first = player.FindAll<FurnitureCard>().First(card => card.Node.Position.X > Camera.Main.View.Left);
        Assert.Equal((FurnitureTab.Wall, FurnitureTab.Wall), (first.Tab, LitTab()));

        // Pulling the strip to the right brings earlier cards into view, and the lit tab has to
        // change without being tapped.
        player.Drag(first.Node.Position, first.Node.Position + new Vector2(1.5f, 0), seconds: 1);
        player.Wait(0.2f);
        Assert.Equal(FurnitureTab.Decoration, LitTab());

        player.Tap("ShiftDownButton");
        Carry(player, player.Furniture(Sofa)[0], new Vector2(-1.7f, -1.8f));
        // No pointer position reaches the card, which shows that putting a piece down did not
        // raise the tray again.
        Assert.Null(player.AimAt(first.Node));
        player.Tap("ShiftUpButton");
        player.Reach(first.Node);

        // Single throws unless exactly one tab is selected, so this also checks that two are never
        // lit together.
        FurnitureTab LitTab() => player.FindAll<ScrollRectTab>().Single(tab => tab.GetSelected()).FurnitureTabs[0];
    }

    [Theory]
    [InlineData(3, 960)]
    [InlineData(5, 960)]
    [InlineData(20, 720)]
    [InlineData(4, 576)]
    public void A_tab_jump_never_leaves_a_card_cut_at_the_left_of_the_tray(int level, int windowWidth)
    {
        // The window size is set before the player is made, so the tray is laid out for it from
        // the start.
        Player.WindowSize.Value = new Vector2(windowWidth, 1280);
        using var player = Decorating(Saves.Level(level));
        var view = ((RectNode)player.Find("FurnitureModeUI/Viewport")).WorldRect;

        foreach (var tab in player.FindAll<ScrollRectTab>().Where(tab => tab.Node.IsActive).ToList())
        {
            player.Tap(tab);
            player.Wait(0.5f);
            var cut = player.FindAll<FurnitureCard>().Where(card => card.Node.IsActive)
                .Select(card => card.RectNode.WorldRect).Where(card => card.Min.X < view.Min.X && card.Max.X > view.Min.X);
            Assert.True(!cut.Any(), $"{tab.Node.Name} leaves a card across the left edge");
        }
    }

    /// <summary>
    /// The tutorial's hand brings the wallpapers to the left of a wide tray, and the player pulls one up and across to the
    /// wall: the strip follows the pull sideways until the paper comes out, then goes back to where it stood, so that
    /// behind "Keep it?" the papers still start the tray rather than a cut card and the strip's bare end.
    /// </summary>
    [Theory]
    [InlineData(1400, 900)]
    [InlineData(669, 1190)]
    public void A_card_pulled_out_on_a_slant_leaves_the_strip_where_it_stood(int width, int height)
    {
        Player.WindowSize.Value = new Vector2(width, height);
        using var player = Decorating(Saves.Level(2).OnTutorialSteps(TutorialGoals.ChooseWall));
        player.Wait(0.5f);
        // The card is found by where the hand stands, so the test follows the hand's choice
        // instead of naming a paper.
        var card = player.Find<FurnitureCard>(card => card.RectNode.WorldRect.Contains(player.Find<DragHint>().Node.Position));
        var stood = card.RectNode.WorldRect.Left;

        player.PressAt(card.Node.Position);
        // An equal move right and up, so the strip is pulled sideways before the card comes out.
        player.MoveTo(card.Node.Position + new Vector2(2, 2));
        player.MoveTo(FreeFloor);
        player.Release();
        player.Wait(0.5f);

        Assert.NotNull(player.Find<FurnitureQuestionDialogue>());
        // Checked while the question is up and again after it is declined, since the strip must
        // not shift at either moment.
        Assert.Equal(stood, card.RectNode.WorldRect.Left, tolerance: 0.01f);
        player.Answer(accept: false);
        player.Wait(0.5f);
        Assert.Equal(stood, card.RectNode.WorldRect.Left, tolerance: 0.01f);
    }

    [Fact]
    public void Wallpapers_and_floors_each_have_a_tab_of_their_own()
    {
        using var player = Decorating(Saves.Level(9));
        var room = player.Get<DataManager>().FurnitureDB.Items.Where(FurnitureManager.IsEnvironmentFurniture).ToList();
        // Goes through all room pieces in the data, whatever their level, while the taps below
        // check what the strip actually shows.
        Assert.All(room, piece => Assert.Equal(IsFloor(piece) ? FurnitureTab.Flooring : FurnitureTab.Environment, piece.FurnitureTab));

        player.Tap("FlooringTab");
        player.Wait(0.5f);
        Assert.All(InView(), card => Assert.True(IsFloor(card.ReferencedFurnitureData), card.Node.Name));

        player.Tap("EnvironmentTab");
        player.Wait(0.5f);
        Assert.All(InView(), card => Assert.False(IsFloor(card.ReferencedFurnitureData), card.Node.Name));

        static bool IsFloor(FurnitureInfoData piece) => piece.FurnitureType is FurnitureType.WorldFloor or FurnitureType.WorldEntranceFloor;

        IEnumerable<FurnitureCard> InView()
        {
            var view = ((RectNode)player.Find("FurnitureModeUI/Viewport")).WorldRect;
            // Cards only partly inside the view count too, so a neighbour from the other tab
            // peeking in at an edge would fail the test.
            return player.FindAll<FurnitureCard>().Where(card => card.Node.IsActive && card.RectNode.WorldRect.Overlaps(view));
        }
    }

    [Fact]
    public void A_lowered_tray_gives_the_floor_it_covered_back_to_the_pointer()
    {
        using var player = Decorating(Saves.Level(20));
        var rug = player.Furniture(Rug)[0];
        // The rug lies under the raised tray, so the pointer can't reach it until the tray is
        // lowered.
        Assert.Null(player.AimAt(rug.Node));

        player.Tap("ShiftDownButton");
        player.Wait(0.5f);
        Assert.NotNull(player.AimAt(rug.Node));

        player.Tap("ShiftUpButton");
        player.Wait(0.5f);
        Assert.Null(player.AimAt(rug.Node));
    }

    [Theory]
    [InlineData(TutorialGoals.ChooseWall, "FURN_006")]
    [InlineData(TutorialGoals.ChooseSeat, Stool)]
    public void The_tutorials_hand_stands_on_a_card_that_completes_its_step(string goalID, string furnitureID)
    {
        using var player = Decorating(Saves.Level(2).OnTutorialSteps(goalID));
        // Held from before the purchase, so the last check reads this same step and not whichever
        // one the controller gives later.
        var goal = player.Get<TutorialUIController>().GetTutorialGoalInstance()!;
        var hand = player.Find<DragHint>().Node.Position;
        var card = player.Find<FurnitureCard>(card => card.RectNode.WorldRect.Contains(hand));
        Assert.Equal(furnitureID, card.ReferencedFurnitureData.ID);

        player.Drag(hand, FreeFloor + Vector2.UnitY / 2);
        // The hand must go as soon as the card is dropped, but the step counts as reached only
        // after the question is accepted.
        Assert.Empty(player.FindAll<DragHint>());
        player.Answer();

        Assert.True(goal.IsReached);
    }

    /// <summary>
    /// Returns the player already in decorating mode. The caller owns it and has to dispose of it.
    /// </summary>
    static Player Decorating(Save save)
    {
        var player = Player.WithSave(save);
        player.StartDecorating();
        return player;
    }

    /// <summary>
    /// One whole move of a standing piece, for drops that raise no question. The wait at the end
    /// lets the piece settle before its place or cells are read.
    /// </summary>
    static void Carry(Player player, FurnitureBehaviour piece, Vector2 to)
    {
        player.Lift(piece);
        player.MoveTo(to);
        player.Release();
        player.Wait(0.3f);
    }

    static int Acquired(Player player) => player.Get<WorldManager>().GetEventCount(TrackedEvent.AcquireFurniture);

    static int Placed(Player player) => player.Get<WorldManager>().GetEventCount(TrackedEvent.PlaceFurniture);

    static IEnumerable<string> Offered(Player player) =>
        player.FindAll<FurnitureCard>().Select(card => card.ReferencedFurnitureData.ID);

    /// <summary>
    /// Reads the paper from the sprite on the café's wall and not from the saved choice, so it also
    /// sees one that is only being tried out. The last part of the sprite's name is the furniture
    /// ID.
    /// </summary>
    static string WallOf(Player player) => Path.GetFileName(
        player.Find<CustomisableEnvironmentObject>(part => part.Node.Path.EndsWith("Cafe/Room/Wall", StringComparison.Ordinal))
            .Node.Get<SpriteRenderer>()!.Sprite!.Name);

    /// <summary>The grid takes a point to the cell whose lower left corner is nearest.</summary>
    static bool IsFree(Player player, Vector2 point) =>
        player.Get<NavigationManager>().IsPointFree(point - new Vector2(Floorplan.CellSize / 4));
}
