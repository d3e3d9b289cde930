/*
 * Plays the café's heads-up display as a player would and checks its counters, dock buttons, hint
 * rings, tooltips and level-up signs. Nearly every test starts its own Player from a save at a
 * chosen level, acts by taps or by calling a manager, lets the game run on with Wait, WaitUntil or
 * Step, and then asserts on what is shown. The level in the save matters, because many features
 * open or stop at a certain level. Changes made through InventoryManager reach the display over
 * several frames, so an assertion with no wait before it checks something that must happen at
 * once.
 */
using Pawlour.Testing;

namespace Pawlour.Tests.UI;

public sealed class HudTests
{
    [Fact]
    public void A_menu_button_opens_its_screen_another_swaps_it_and_the_back_key_closes_it()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var (menus, hub, cats) = (player.Get<MenuManager>(), player.Get<HubUIController>(), player.Get<CatInventoryUIController>());
        // Counts the event so that the swap can be told from the real closing: it must still be 0
        // once the hub has replaced the cats' screen, and 1 after the back key.
        var closings = 0;
        menus.AllMenusClosed += () => closings++;

        player.Tap("CatInventoryButton");
        player.Wait(1);
        Assert.True(cats.IsShowing);
        player.Tap("ToDoButton");
        player.Wait(1);
        Assert.Equal((true, false, false, 0), (hub.IsShowing, cats.IsShowing, menus.AreAllMenusClosed, closings));
        // Either highlighted drawing passes, because the test does not set whether the button has
        // an alert; only the highlight is at stake.
        Assert.Contains(menus.HubButton!.CurrentIcon, (IconSpriteType[])[IconSpriteType.ToDoIconNormalHighlighted, IconSpriteType.ToDoIconAlertHighlighted]);
        Assert.Null(player.AimAt(player.Find("SettingsButton")));

        player.Back();
        player.Wait(1);
        Assert.Equal((false, true, 1), (hub.IsShowing, menus.AreAllMenusClosed, closings));
        Assert.False(menus.HubButton.IsHighlighted);
    }

    [Fact]
    public void Rapid_tapping_on_the_dock_never_leaves_input_locked()
    {
        using var player = Player.WithSave(Saves.Level(6));
        string[] names =
            ["ToDoButton", "ShopButton", "FurnitureButton", "CatInventoryButton", "DeliveryButton", "StatusPanel/SC", "SettingsButton"];
        // The nodes are looked up once and tapped by position, so a tap is still sent when an open
        // screen covers the button, as with a real finger.
        var spots = Array.ConvertAll(names, name => player.Find(name));

        for (var tap = 0; tap < 250; tap++)
        {
            player.TapAt(spots.RandomItem()!.Position);
            // A short random number of steps lets the next tap fall in the middle of an opening or
            // closing, where a blocker could be left behind.
            player.Step(Rng.Range(0, 6));
        }

        player.Wait(1);
        // Closes whatever the last taps left open until one screen remains. The cap of five ends
        // the loop even if a screen refuses to close, and the assertions below then report it.
        for (var press = 0; press < 5 && player.Get<UIManager>().ShownScreens.Count > 1; press++)
        {
            player.Back();
            player.Wait(1);
        }

        Assert.False(player.Get<InputBlockerManager>().IsBlocking);
        Assert.True(player.Get<MenuManager>().AreAllMenusClosed);
    }

    [Fact]
    public void Closing_the_hub_leaves_another_windows_blocker_up()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var blockers = player.Get<InputBlockerManager>();
        player.Tap("ToDoButton");
        player.Wait(1);
        // A second blocker joins while the hub is open. Hiding the hub may take away only its own,
        // so input must still be blocked at the end.
        blockers.CreateBlockingLayer(BlockerLayer.HUDandWorld);

        player.Get<HubUIController>().HideUI();
        player.Wait(1);

        Assert.True(blockers.IsBlocking);
    }

    [Fact]
    public void A_slow_count_that_a_quick_one_overtakes_ends_on_the_newest_total()
    {
        using var player = Player.WithSave(Saves.Level(6).Holding(Currency.SC, 100));
        var inventory = player.Get<InventoryManager>();
        var counter = player.Find("StatusPanel/SC").Get<StatusCounter>()!;

        inventory.ModifyCurrency(Currency.SC, 2500);
        player.Wait(0.25f);
        // The range leaves out both the start, 100, and the goal, 2,600, which proves that the
        // slow count is still under way when the second change arrives.
        Assert.InRange(counter.Number.Value, 101, 2599);
        Assert.True(counter.Icon.LocalScale.X > 1);
        inventory.ModifyCurrency(Currency.SC, -1);
        player.Wait(3);

        // 100 + 2500 - 1 = 2599. A first count that kept running beside the second would leave
        // 2,600 on show instead.
        Assert.True(player.Sees("2,599"));
        Assert.Equal(1, counter.Icon.LocalScale.X);
    }

    [Fact]
    public void A_flash_leaves_a_counter_in_its_own_colour_even_when_gains_come_close_together()
    {
        using var player = Player.WithSave(Saves.Level(6).Holding(Currency.Tokens, 10));
        var backing = player.Find("StatusPanel/Tokens/Backing").Get<Image>()!;
        var own = Theme.Mint;
        // Gives the backing a colour chosen by the test, so that a flash which returns to some
        // fixed colour fails.
        backing.Color = own;

        player.Get<InventoryManager>().ModifyCurrency(Currency.Tokens, 5);
        player.Wait(0.05f);
        Assert.NotEqual(own, backing.Color);
        // The second gain comes 0.05 seconds after the first, while the backing is still tinted. A
        // flash that took the tint for the counter's own colour would end on it and never get back
        // to mint.
        player.Get<InventoryManager>().ModifyCurrency(Currency.Tokens, 5);
        player.Wait(1.5f);

        Assert.Equal(own, backing.Color);
    }

    [Fact]
    public void A_flying_reward_is_paid_at_once_and_counted_when_it_lands()
    {
        using var player = Player.WithSave(Saves.Level(6).Holding(Currency.Tokens, 10));
        var number = player.Find("StatusPanel/Tokens").Get<StatusCounter>()!.Number;

        player.Get<RewardFlights>().Pay(Currency.Tokens, 20, Camera.Main.View.Center);
        player.Wait(0.4f);
        // The balance is already 10 + 20 = 30 while the counter still reads 10, so the money does
        // not depend on the flight finishing.
        Assert.Equal((30, 10), (player.Balance(Currency.Tokens), number.Value));

        player.WaitUntil(() => number.Value == 30 && !player.IsShown("FlyingReward"));
    }

    [Fact]
    public void Two_levels_at_once_bring_a_sign_each_lowest_first_even_when_more_XP_follows()
    {
        using var player = Player.WithSave(Saves.Level(5));
        var inventory = player.Get<InventoryManager>();
        var levels = player.Get<DataManager>().PlayerLevelDB;
        player.Tap("ToDoButton");

        // From level 5, the cost of level 6 plus the cost of level 7 crosses both in one change.
        // The single XP after it must neither drop a waiting sign nor add another.
        inventory.ModifyCurrency(Currency.XP, levels.GetByID("6")!.XPRequired + levels.GetByID("7")!.XPRequired);
        inventory.ModifyCurrency(Currency.XP, 1);

        foreach (var level in (int[])[6, 7])
        {
            var sign = Assert.IsType<LevelUpModalBase>(player.WaitForDialogue(ModalDialogueType.LevelUp));
            Assert.Equal(level, sign.Level);
            Assert.True(player.Sees($"{sign.Rewards[0].ItemQuantity} Fish"));
            // The hub was opened before the XP came, so this checks that it has given way to the
            // sign.
            Assert.False(player.Get<HubUIController>().IsShowing);
            player.Answer(ModalDialogueType.LevelUp);
        }

        // Leaves time for a third sign to turn up, which the extra XP must not cause.
        player.Wait(3);
        Assert.False(player.Get<ModalDialogueController>().ContainsOrIsShowingDialogueOfType<LevelUpModalBase>());
    }

    /// <summary>Level 7 puts up one cat and level 8 another; with every cat adopted, through the developer menu, neither comes.</summary>
    [Theory]
    [InlineData(false, new[] { "45 Fish", "New cat", "Room for 5 guests" }, new[] { "Fish", "New cat", "New station" })]
    [InlineData(true, new[] { "45 Fish", "Room for 5 guests" }, new[] { "Fish", "New station" })]
    public void A_level_names_a_new_cat_only_when_it_brings_one(bool hasEveryCat, string[] given, string[] next)
    {
        using var player = Player.WithSave(Saves.Level(6));
        // Has to come before the level-up, because the sign's boxes depend on which cats are still
        // to be had.
        if (hasEveryCat)
            player.Get<CatManager>().GiveAllCats();

        var inventory = player.Get<InventoryManager>();
        inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel());

        Assert.Equal(7, Assert.IsType<LevelUpModalBase>(player.WaitForDialogue()).Level);
        // The boxes for the level just reached give amounts, as in "45 Fish", while the preview of
        // the next level names only the kind, "Fish".
        Assert.Equal(given, Named("Boxes"));
        Assert.Equal(next, Named("NextLevelBoxes"));

        // Reads only the active boxes, from first to last, so the comparison covers their order as
        // well as their names.
        List<string> Named(string row) => [.. player.Find(row).Children.Where(box => box.IsActive).Select(box => box.Child<Label>("ItemName").Text)];
    }

    [Fact]
    public void The_music_dips_under_the_level_up_fanfare()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var (audio, inventory) = (player.Get<FoundationAudio>(), player.Get<InventoryManager>());
        // Lets the music reach its steady volume first; a reading taken while it was still rising
        // would make the later comparisons meaningless.
        player.Wait(5);
        var usual = audio.GetBusVolume(AudioGroup.Music);

        inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel());

        // The volume must fall by more than 6 and then come back to within 0.1 of the usual. The
        // sign is never answered, so the return cannot depend on the player closing it.
        player.WaitUntil(() => audio.GetBusVolume(AudioGroup.Music) < usual - 6);
        player.WaitUntil(() => audio.GetBusVolume(AudioGroup.Music) > usual - 0.1f);
    }

    [Fact]
    public void Hearts_that_fill_the_bar_show_it_full_and_then_start_the_next()
    {
        using var player = Player.WithSave(Saves.Level(6).Holding(Currency.Hearts, 0));
        var inventory = player.Get<InventoryManager>();
        var label = player.Find("StatusPanel/Hearts").Child<Label>("Text");
        var screen = player.Get<DeliveryFeedbackUIController>();

        // Fills the bar from 0 with 3 to spare. The label must show the full bar first, and only
        // later the 3 that carry over into the next one.
        inventory.ModifyCurrency(Currency.Hearts, inventory.GetHeartsNeeded() + 3);
        player.Wait(0.5f);
        // The inventory has already moved on to the next bar, so the offset of -1 asks for the
        // need of the one just filled.
        var filled = inventory.GetHeartsNeeded(-1);
        Assert.Equal($"{filled}/{filled}", label.Text);

        player.WaitUntil(() => screen.IsShowing);
        // Reports the delivery feedback as finished directly, without playing through its screen,
        // and the label can then go on to the 3 left over.
        player.Get<CurrencyFeedbackManager>().TriggerNewDeliveryFeedbackComplete();
        player.WaitUntil(() => label.Text == $"3/{inventory.GetHeartsNeeded()}");
    }

    [Fact]
    public void Every_counter_opens_its_tooltip_within_the_screen_and_a_second_tap_closes_it()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var tooltip = player.Get<HUDUIController>().GetCurrencyTooltip()!;
        // Each tooltip is left open when the next counter is tapped, so from the second round on
        // the tap must switch the open tooltip to a new currency and not merely close it.
        foreach (var currency in (Currency[])[Currency.XP, Currency.Hearts, Currency.SC, Currency.Tokens, Currency.HC])
        {
            player.Tap($"StatusPanel/{currency}");
            player.Wait(0.5f);
            Assert.Equal((true, currency), (tooltip.IsOpen, tooltip.CurrentCurrency));
            // The small margin keeps rounding from failing a tooltip that sits exactly on the edge
            // of the view.
            var room = Camera.Main.View.Grown(0.01f);
            Assert.True(room.Contains(tooltip.RectNode.WorldRect.Min) && room.Contains(tooltip.RectNode.WorldRect.Max));
        }

        // HC came last in the loop, so its tooltip is the open one and this is the second tap on
        // the same counter.
        player.Tap("StatusPanel/HC");
        player.WaitUntil(() => !tooltip.Node.IsActive);
        Assert.False(player.IsShown("CloseTooltipsButton"));
    }

    /// <summary>
    /// In world units, like the renderer bounds that it shrinks.
    /// </summary>
    const float DrawingMargin = 0.05f;

    /// <summary>The café that a newcomer first sees keeps its pictures and shelves clear of the side buttons, at every shape.</summary>
    [Theory]
    [InlineData(576)]
    [InlineData(720)]
    [InlineData(960)]
    public void The_first_view_of_a_new_cafe_has_nothing_on_its_walls_under_the_side_buttons(int width)
    {
        // Set before the player starts, so that the scene is laid out at this shape from the
        // beginning. With a height of 1280 the three widths give 9:20, 9:16 and 3:4.
        Player.WindowSize.Value = new Vector2(width, 1280);
        using var player = Player.WithSave(Saves.Level(6));
        var buttons = player.Find("RightButtons").Children.Where(button => button.IsActiveInHierarchy).Cast<RectNode>().ToList();
        // Makes sure that there are side buttons to test against; with an empty list the loop
        // below would pass without checking anything.
        Assert.Contains(buttons, button => button.Name == "News");
        buttons.RemoveAll(button => button.WorldRect.IsEmpty);
        foreach (var piece in player.FindAll<FurnitureBehaviour>())
        {
            // A drawing's box holds a little air round the picture, and the buttons are round.
            var drawn = piece.Renderer.Bounds.Grown(-DrawingMargin);
            // Treats the button as a circle: it is covered when the nearest point of the drawing
            // lies closer to its centre than half its width. For a button 1 wide, a drawing 0.4
            // from the centre counts and one 0.6 away does not. Pieces outside the first view are
            // ignored.
            bool Covers(RectNode button) => Camera.Main.View.Overlaps(drawn)
                && Vector2.Distance(drawn.ClosestPoint(button.WorldRect.Center), button.WorldRect.Center) < button.WorldRect.Width / 2;
            Assert.False(buttons.Exists(Covers), $"At {width} wide a side button covers {piece.Node.Name} ({drawn}).");
        }
    }

    /// <summary>The tap that closes an open tooltip still reaches what it landed on: a customer in line takes it and asks for a cat.</summary>
    [Fact]
    public void A_tap_on_a_customer_with_the_hearts_tooltip_open_closes_it_and_greets_the_customer()
    {
        using var player = Player.WithSave(Saves.Level(6).WithoutInterruptions());
        var customer = player.WaitForCustomer();
        player.BringIntoView(customer.Node);
        var tooltip = player.Get<HUDUIController>().GetCurrencyTooltip()!;
        player.Tap("StatusPanel/Hearts");
        player.Wait(0.5f);
        Assert.True(tooltip.IsOpen);

        // Aims one unit above the customer's own position. This single tap must do two things,
        // close the tooltip and select the customer.
        player.TapAt(customer.Node.Position + Vector2.UnitY);
        player.WaitUntil(() => !tooltip.Node.IsActive);
        // TryWaitUntil gives back false when the time runs out, so the assertion can fail with a
        // message that says what went wrong.
        Assert.True(player.TryWaitUntil(() => player.Get<CatSelectionUIController>().IsShowing, seconds: 2), "The tap only closed the tooltip.");
        Assert.True(customer.IsSelected);
    }

    [Theory]
    [InlineData(7, true)]
    [InlineData(8, false)]
    public void The_basket_ring_waits_ten_seconds_and_stops_coming_at_level_eight(int level, bool pulses)
    {
        using var player = Player.WithSave(Saves.Level(level));
        var hud = player.Get<HUDUIController>();
        var ring = hud.Panel!.DeliveryCircleHint;

        hud.ShowDeliveryHint(true);
        // No pulse after 8 seconds but one by 12 puts the start between the two. At level 8 the
        // second check expects none, however long the request has stood.
        player.Wait(8);
        Assert.False(ring.IsPulsing);
        player.Wait(4);
        Assert.Equal(pulses, ring.IsPulsing);

        hud.ShowDeliveryHint(false);
        // No wait comes before this, so withdrawing the hint must stop the ring at once.
        Assert.False(ring.IsPulsing);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_cats_ring_stays_while_either_request_wants_it_and_never_comes_past_level_three(int level, bool pulses)
    {
        using var player = Player.WithSave(Saves.Level(level));
        var hud = player.Get<HUDUIController>();
        var ring = hud.Panel!.CatInventoryCircleHint;

        // Two separate requests share this ring. Taking back the first must change nothing, and
        // only when the second goes too does the pulsing end.
        hud.ShowCatHint(true);
        hud.ShowCloseHint(true);
        player.Wait(7);
        Assert.Equal(pulses, ring.IsPulsing);

        hud.ShowCatHint(false);
        Assert.Equal(pulses, ring.IsPulsing);
        hud.ShowCloseHint(false);
        Assert.False(ring.IsPulsing);
    }

    /// <summary>A ring still pulsing as the player passes its last level stops then, though its button still calls for it.</summary>
    [Fact]
    public void Each_ring_stops_at_the_level_up_that_takes_the_player_past_it()
    {
        // A cat waits to be adopted with the fish for it in hand, so the cats' button goes on asking for its ring.
        using var player = Player.WithSave(Saves.Level(3).WithoutInterruptions().WithCat("CAT_005", 0).Holding(Currency.SC, 5000));
        var (hud, inventory) = (player.Get<HUDUIController>(), player.Get<InventoryManager>());
        var rings = (Cats: hud.Panel!.CatInventoryCircleHint, Baskets: hud.Panel.DeliveryCircleHint, Furniture: hud.Panel.FurnitureCircleHint);
        // Only these two rings are asked for here, since the cats' button calls for its own. The
        // 12 seconds that follow outlast the basket ring's delay of ten.
        hud.ShowDeliveryHint(true);
        hud.ShowFurnitureHint(true);
        player.Wait(12);
        Assert.Equal((true, true, true), (rings.Cats.IsPulsing, rings.Baskets.IsPulsing, rings.Furniture.IsPulsing));

        LevelUp();
        // Level 4 is past the last level of the cats' ring, 3, but not past that of the baskets'
        // ring, 7.
        Assert.Equal((false, true, true), (rings.Cats.IsPulsing, rings.Baskets.IsPulsing, rings.Furniture.IsPulsing));
        // Goes from level 4 to 8, where the baskets' ring must stop as well; the furniture's ring
        // has no such limit up to this level.
        while (inventory.GetPlayerLevel() < 8)
            LevelUp();
        Assert.Equal((false, false, true), (rings.Cats.IsPulsing, rings.Baskets.IsPulsing, rings.Furniture.IsPulsing));

        // Gains one level per call: it gives just the XP that the next level needs, then closes
        // the sign so that the following call starts from a clear screen.
        void LevelUp()
        {
            inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel());
            player.DismissDialogue(ModalDialogueType.LevelUp);
            player.Wait(1.5f);
        }
    }

    [Theory]
    [InlineData(2, IconSpriteType.ToDoIconNormal)]
    [InlineData(3, IconSpriteType.ToDoIconAlert)]
    public void The_goals_button_calls_for_attention_only_from_level_three(int level, IconSpriteType icon)
    {
        using var player = Player.WithSave(Saves.Level(level));
        var button = player.Get<MenuManager>().HubButton!;

        // The alert is requested at both levels; at level 2 the button must ignore it and keep its
        // normal drawing.
        button.SetButtonAlertStatus(true);
        player.Wait(1);

        Assert.Equal(icon, button.CurrentIcon);
    }

    [Fact]
    public void A_level_that_widens_the_cafe_says_how_many_guests_it_makes_room_for()
    {
        using var player = Player.WithSave(Saves.Level(3));
        var inventory = player.Get<InventoryManager>();
        inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel());
        player.WaitForDialogue(ModalDialogueType.LevelUp);

        Assert.True(player.Sees("Room for 4 guests"));
        // The sign must give the number of guests in place of a general phrase.
        Assert.False(player.Sees("More room"));
    }

    [Fact]
    public void The_shop_joins_the_dock_with_the_level_that_opens_it()
    {
        // Starts one level short of the shop, so the single level-up below is the one that opens
        // it.
        using var player = Player.WithSave(Saves.Level(ShopManager.SHOP_UNLOCK_LEVEL - 1).WithStore());
        var inventory = player.Get<InventoryManager>();
        Assert.All(["ShopButton", "StatusPanel/AddCurrency"], part => Assert.False(player.IsShown(part)));
        player.Tap("StatusPanel/HC");
        player.Wait(0.5f);
        // Before the shop opens, the tooltip for HC shows its first point and holds back the
        // second.
        Assert.Equal((true, false), (player.IsShown("CurrencyTooltip/Point1"), player.IsShown("CurrencyTooltip/Point2")));

        inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel());

        player.WaitUntil(() => player.IsShown("ShopButton") && player.IsShown("StatusPanel/AddCurrency"));
    }

    [Fact]
    public void At_the_top_level_the_bar_is_full_and_the_tooltip_promises_nothing_more()
    {
        const int TopLevel = 60;
        using var player = Player.WithSave(Saves.Level(TopLevel));
        // Proves that 60 is still the top. If the level data grows, the test stops here, where the
        // cause is plain, and not at the tooltip.
        Assert.Null(player.Get<DataManager>().PlayerLevelDB.GetByID($"{TopLevel + 1}"));
        player.Tap("StatusPanel/XP");
        player.Wait(0.5f);

        Assert.True(player.Sees("XP: MAX"));
        Assert.Equal((true, false), (player.IsShown("CurrencyTooltip/MaxLevel"), player.IsShown("CurrencyTooltip/NextLevel")));
        Assert.Equal(1, player.Find("StatusPanel/XP").Get<AnimatedProgressBar>()!.StaticBar.FillAmount);
    }

    [Theory]
    [InlineData(0, false, false, IconSpriteType.DeliveryQueueEmpty)]
    [InlineData(2, false, false, IconSpriteType.DeliveryReady)]
    [InlineData(2, true, false, IconSpriteType.DeliveryStartOpening)]
    [InlineData(2, true, true, IconSpriteType.DeliveryReady)]
    public void The_basket_button_tells_what_the_rack_waits_for(int waiting, bool oneCounts, bool oneIsReady, IconSpriteType icon)
    {
        var save = Saves.Level(6).WithBaskets([.. Enumerable.Repeat("S2", waiting)]);
        // The ready basket is added to those already waiting. In the last case one basket is
        // counting down as well, and the ready one decides the icon.
        using var player = Player.WithSave(oneIsReady ? save.WithReadyBaskets("S2") : save);
        var button = player.Find("DeliveryButton").Get<DeliveryButtonDisplay>()!;

        // Index 0 exists because the cases that start a countdown have two baskets waiting.
        if (oneCounts)
            player.Get<DeliveryManager>().BeginEarnedDeliveryCountdown(player.Get<WorldManager>().GetAllEarnedDeliveries()[0]);
        player.Wait(0.5f);

        Assert.Equal(icon, button.CurrentIcon);
    }

    [Fact]
    public void The_lounge_swaps_the_hearts_and_two_of_the_buttons()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var maps = player.Get<MapContextManager>();

        maps.RequestContextSwitch(MapID.Lounge);
        // Waits for the end of the transition as well as for the new map, since the buttons are
        // checked straight afterwards.
        player.WaitUntil(() => maps.CurrentMapContext == MapID.Lounge && !maps.IsMapContextTransitionInProgress());

        Assert.All(["LuckyCatButton", "StationInventoryButton", "StatusPanel/CatHearts"], part => Assert.True(player.IsShown(part)));
        Assert.All(["DeliveryButton", "CatInventoryButton", "StatusPanel/Hearts"], part => Assert.False(player.IsShown(part)));

        // The introduction has to go first, or it would stand between the tap and the counter.
        player.DismissDialogue(ModalDialogueType.CatLoungeIntro);
        player.Tap("StatusPanel/CatHearts");
        player.Wait(0.5f);
        Assert.Equal(Currency.CatHearts, player.Get<HUDUIController>().GetCurrencyTooltip()!.CurrentCurrency);
        Assert.True(player.Sees(player.Get<LocalizationManager>().GetString("CURRENCY_TOOLTIP_DEFAULT_CATHEARTS_POINT1")));
    }

    [Fact]
    public void A_boost_has_a_side_button_that_explains_it_until_it_runs_out()
    {
        using var player = Player.WithSave(Saves.Level(20));
        var boosts = player.Get<BoostManager>();
        Assert.Empty(player.FindAll<HUDElementBoost>());

        boosts.StartBoost(BoostManager.BOOSTID_EXTRAHEARTS);
        // Assert.Single also returns the one button it finds, which is then tapped.
        player.Tap(Assert.Single(player.FindAll<HUDElementBoost>()));
        player.WaitForDialogue(ModalDialogueType.Notification);
        Assert.True(player.Sees("Warm Glow is on!"));
        // Catches a text that is missing from the localization table.
        Assert.False(player.Sees("Key not found"));
        player.Answer(ModalDialogueType.Notification);
        // Stays away for all but 5 seconds of the boost. The button must still be there on return
        // and be gone within 7 seconds, so time spent minimised counts towards the boost.
        player.Minimise(TimeSpan.FromSeconds(boosts.TimeLeftForBoostInSeconds(BoostManager.BOOSTID_EXTRAHEARTS) - 5));

        Assert.Single(player.FindAll<HUDElementBoost>());
        player.WaitUntil(() => player.FindAll<HUDElementBoost>().Count == 0, seconds: 7);
    }

    [Fact]
    public void A_change_before_the_counters_first_frame_is_counted()
    {
        using var player = Player.WithSave(Saves.Level(6).Holding(Currency.SC, 100));
        var newHud = HUDLayout.Build();
        player.Host.Scene.Add(newHud);

        // No step runs between adding the new display and this change, so its counter has not had
        // a frame yet; it must still arrive at 100 + 23 = 123.
        player.Get<InventoryManager>().ModifyCurrency(Currency.SC, 23);

        player.WaitUntil(() => newHud.Child<Label>("SC/Text").Text == "123");
    }

    [Fact]
    public void Affording_a_roll_while_the_lucky_cat_is_open_shows_on_its_button_afterwards()
    {
        using var player = Player.WithSave(Saves.Level(12).KnowingBoosts());
        var (inventory, button) = (player.Get<InventoryManager>(), player.Get<MenuManager>().LuckyCatButton!);
        player.Get<MapContextManager>().RequestContextSwitch(MapID.Lounge);
        player.DismissDialogue(ModalDialogueType.CatLoungeIntro);
        player.Tap(button);
        player.Wait(1);
        Assert.False(button.IsAlert);

        // Gives exactly the hearts that a roll costs. The alert must appear at once in the
        // highlighted drawing, as the screen is open, and outlast the highlight after the back
        // key.
        inventory.ModifyCurrency(Currency.CatHearts, inventory.GetCatHeartsNeededForNextRoll());
        Assert.Equal(IconSpriteType.LuckyCatIconAlertHighlighted, button.CurrentIcon);
        player.Back();

        player.WaitUntil(() => button.CurrentIcon == IconSpriteType.LuckyCatIconAlert, seconds: 1);
    }

    [Theory]
    [InlineData("SC: 250 ", "REWARD_FISH", 250)]
    [InlineData("SC:lots", "REWARD_FISH", 1)]
    [InlineData("CAT", "GENERIC_CAT_UNLOCKED", 1)]
    [InlineData("SOCKS:3", "", 3)]
    public void A_level_reward_is_read_from_its_string(string reward, string key, int quantity)
    {
        using var host = new HeadlessHost();

        var shown = PlayerLevelUpRewardDisplayable.FromRewardString(reward);

        // Spaces round the number are ignored, so "SC: 250 " gives 250. A quantity that is not a
        // number, or is absent, counts as 1, and an unknown kind such as SOCKS still keeps its 3.
        Assert.Equal((key, quantity), (shown.ItemDescription, shown.ItemQuantity));
    }
}
