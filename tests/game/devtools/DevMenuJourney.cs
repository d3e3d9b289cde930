/*
 * Drives the developer menu through a Player, tapping its buttons by name and reading the effect
 * from balances, screens and the game's managers. Most tests start from a prepared save with
 * developer features on, and some call Quit to restart the game and then fetch the managers again.
 * Whatever lies over the menu would block the next command, so PutScreensAway clears screens when
 * it is called, while WaveDialoguesAway goes on refusing dialogues as frames pass.
 */
using Pawlour.StandIns;

namespace Pawlour.Tests.DevTools;

public sealed class DevMenuJourney
{
    /// <summary>
    /// These are left out of the test that taps everything, because they change scene, end or reset
    /// the run, or block input. Each is tapped in a test of its own, here or in
    /// CustomerViewerJourney, and a name added to this list needs one too.
    /// </summary>
    static readonly string[] ButtonsWithOwnStories =
        ["ResetGameButton", "CustomerViewer", "CatLoungeScene", "ForceCrash", "SwitchMap", "ToggleInputBlocker"];

    [Theory]
    [InlineData(null)]
    [InlineData("""{"_devMenuEnabled":true}""")]
    [InlineData("""{"EnableDeveloperFeatures":true}""")]
    public void Without_both_switches_there_is_nothing_to_tap(string? settings)
    {
        using var player = Player.WithSave(Saves.Level(2), new LaunchOptions(settings));

        // The menu is searched for among inactive nodes because it does exist in the scene. With a
        // switch missing it must stay inactive and have no children built under it.
        var menu = Assert.Single(player.Runtime.Scenes.FindAll<DevMenu>(includeInactive: true));
        Assert.False(menu.Node.IsActive);
        Assert.Empty(menu.Node.Children);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_button_can_be_tapped_without_an_error_and_leaves_a_save_that_loads(bool isNewGame)
    {
        using var player = isNewGame ? NewGame() : Player.Developing(Saves.Level(46).Furnished());
        // The names are taken from the menu itself, so a new button is tapped here without an
        // edit.
        var buttons = player.Find<DevMenu>().Node.Child("List").FindAllInChildren<Button>(includeInactive: true);
        var untapped = buttons.Select(button => button.Node.Name).Except(ButtonsWithOwnStories).ToList();
        // A name leaves the list only when its button reports a click, so a command that missed
        // its button shows up in the Assert.Empty below. The loop walks a copy, since removing
        // from the list being walked would throw.
        buttons.ForEach(button => button.Clicked += () => untapped.Remove(button.Node.Name));
        WaveDialoguesAway(player);

        foreach (var name in untapped.ToList())
        {
            PutScreensAway(player);
            player.Command(name);
            // This button starts a video, which has to be watched to the end before the next
            // command can reach the menu.
            if (name == "ForceShowInterstitial")
                player.WatchVideo();
        }

        Assert.Empty(untapped);
        player.Wait(20);
        player.Quit();
        // The world that comes up after the restart shows that the save loads: each cat in the
        // table must be found by its ID.
        Assert.All(player.Get<DataManager>().CatsDB.Items, row => Assert.NotNull(player.Get<WorldManager>().GetCatForItemID(row.ID)));
    }

    /// <summary>
    /// A tester opens a window, a sheet or the decorating tray, or has a command open one: the tab is gone while it is up,
    /// so the menu never opens over it, and it is back as soon as the room is bare again.
    /// </summary>
    [Theory]
    [InlineData("SettingsButton")]
    [InlineData("ShopButton")]
    [InlineData("CatInventoryButton")]
    [InlineData("FurnitureButton")]
    [InlineData("DevMenuPage/OpenLoginBonus")]
    [InlineData("DevMenuPage/LevelUpButton")]
    public void The_tab_is_there_only_in_the_bare_room(string opener)
    {
        using var player = Player.Developing(Saves.Level(8).WithoutInterruptions());
        var screens = player.Get<UIManager>().ShownScreens;
        player.ClearDialogues();
        // The prefix marks openers that are commands inside the menu. The slice takes it off, so
        // "DevMenuPage/LevelUpButton" is sent as "LevelUpButton", while the others are tapped in
        // the room.
        if (opener.StartsWith("DevMenuPage/", StringComparison.Ordinal))
            player.Command(opener["DevMenuPage/".Length..]);
        else
            player.Tap(opener);

        // A dialogue that a command raised waits for the menu.
        if (player.Find<DevMenu>().IsOpen)
            player.Back();

        // The HUD counts as a shown screen, so more than one means that something has opened over
        // the room. Waiting for it to stop moving keeps the check below from looking at a
        // half-open screen.
        player.WaitUntil(() => screens.Count > 1 && !Player.IsAnyScreenMoving(player.Runtime), what: $"a screen from {opener}");
        player.Wait(1);
        Assert.Null(player.AimAt(player.Find<DevMenu>().Node.Child("OpenDevMenu")));

        PutScreensAway(player);
        // The balance is read after the screens are away, so anything they may have paid is not
        // mixed up with the 50 from the command. That the command works at all shows the tab is
        // back.
        var fish = player.Balance(Currency.SC);
        player.Command("GiveSCButton");
        Assert.Equal(fish + 50, player.Balance(Currency.SC));
    }

    /// <summary>The hearts' tooltip opens upward over the tab's corner, and the tab stands aside until it closes.</summary>
    [Fact]
    public void The_tab_stands_aside_while_a_counters_tooltip_is_open_over_it()
    {
        using var player = Player.Developing(Saves.Level(8).WithoutInterruptions());
        player.ClearDialogues();
        PutScreensAway(player);
        var tab = (RectNode)player.Find<DevMenu>().Node.Child("OpenDevMenu");
        var tooltip = player.Get<HUDUIController>().GetCurrencyTooltip()!;

        player.Tap("StatusPanel/Hearts");
        player.Wait(0.5f);
        Assert.True(tooltip.IsOpen);
        // This guards the test's own premise: if the tooltip no longer covered the tab, there
        // would be no reason for the tab to hide.
        Assert.True(((RectNode)tooltip.Node).WorldRect.Overlaps(tab.WorldRect), "The tooltip no longer reaches the tab's corner.");
        Assert.False(player.IsShown("OpenDevMenu"));

        player.Tap("StatusPanel/Hearts");
        // The tooltip takes time to close, and the tab is tapped only once its node is inactive.
        player.WaitUntil(() => !tooltip.Node.IsActive);
        player.Tap("OpenDevMenu");
        Assert.True(player.Find<DevMenu>().IsOpen);
    }

    /// <summary>A screen that comes up by itself, as an event's does on the day it starts, waits for the menu to close.</summary>
    [Fact]
    public void An_event_that_begins_while_the_menu_is_open_waits_for_it_to_close()
    {
        using var player = Player.Developing(Saves.Level(8), Saves.EventDay.AddDays(-2));
        var events = player.Get<EventUIController>();
        player.ClearDialogues();
        PutScreensAway(player);

        // One skipped day takes the clock from two days before EventDay to one day before it,
        // where the event already counts as active. The wait then gives its screen time to come up
        // wrongly under the open menu.
        player.Command("CheatTimeDay");
        player.Wait(5);
        Assert.True(player.Get<IGEventManager>().EventIsActive);
        Assert.False(events.IsShowing, "The event's screen came up beneath the developer menu.");

        player.Back();
        player.WaitForScreen<EventUIController>();
    }

    [Fact]
    public void The_gifts_are_what_their_buttons_say()
    {
        // The three levels cover the cases of LevelUpAllCats, checked at the end: a cat at 10
        // stays there, one at 9 rises to 10, and one at 0 is not raised.
        using var player = Player.Developing(Saves.Level(12).WithCat("CAT_001", 10).WithCat("CAT_002", 9).WithCat("CAT_003", 0));
        var (world, data) = (player.Get<WorldManager>(), player.Get<DataManager>());
        var cats = world.GetAllCats().Take(3).ToList();
        WaveDialoguesAway(player);

        // Each row holds a button, a way to measure what it changes, and the expected gain. The
        // measure runs before and after the command, so gifts from earlier rows do not disturb
        // later ones.
        foreach (var (button, measure, gain) in new (string, Func<long>, long)[]
        {
            ("GiveSCButton", () => player.Balance(Currency.SC), 50),
            ("GiveHCButton", () => player.Balance(Currency.HC), 50),
            ("GiveFCButton", () => player.Balance(Currency.Tokens), 100),
            ("GiveCatHearts", () => cats[0].TotalHeartsEarned, 50),
            ("GiveItems", () => data.UpgradeItemDB.Items.Sum(item => world.GetInventory().GetItemAmount(item.ID)), 50 * data.UpgradeItemDB.Items.Count),
            ("Free Delivery", () => world.GetAllFreeDeliveries().Count, 1),
            ("LevelUpButton", () => world.GetInventory().Level, 1),
            ("GiveXPButton", TotalXP, 1300),
        })
        {
            var before = measure();
            player.Command(button);
            // The button's name is compared along with the gain only so that a failure says which
            // button it was.
            Assert.Equal((button, gain), (button, measure() - before));
        }

        player.Command("LevelUpAllCats");
        Assert.Equal([10, 10, 0], cats.Select(cat => cat.Level));

        // XP counts within the current level, so it alone would seem to shrink on a level-up.
        // Adding the requirement of each level reached so far gives a running total, in which the
        // whole 1,300 shows even if the gift raises the level.
        long TotalXP() => world.GetInventory().XP
            + data.PlayerLevelDB.Items.Where(row => row.Level <= world.GetInventory().Level).Sum(row => row.XPRequired);
    }

    [Fact]
    public void Four_level_ups_in_a_row_bring_every_level_s_sign_one_after_another()
    {
        using var player = Player.Developing(Saves.Level(1));

        foreach (var _ in Enumerable.Range(0, 4))
            player.Command("LevelUpButton");
        player.Tap("CloseDevMenu");

        var signs = new List<int>();
        // Other dialogues may come between the signs. They are answered like the rest but not
        // counted, so the loop ends only after four signs.
        while (signs.Count < 4)
        {
            if (player.WaitForDialogue() is LevelUpModalBase sign)
            {
                signs.Add(sign.Level);
                Assert.True(player.Sees($"Level {sign.Level}"));
            }

            player.Answer();
        }

        Assert.Equal([2, 3, 4, 5], signs);
        Assert.Equal(5, player.World.InventoryInstance.Level);
    }

    [Fact]
    public void Hearts_fill_the_bar_exactly_in_the_cafe_and_are_cat_hearts_upstairs()
    {
        using var player = Player.Developing(Saves.Level(6).Holding(Currency.Hearts, 3).WithStation(StationManager.FirstStationID, 1));

        // The gift tops up the 3 hearts already held to just what the bar needs: one basket
        // arrives and the heart balance ends at 0, with nothing left over.
        player.Command("GiveHearts");
        Assert.Single(player.Baskets);
        player.Command("SwitchMap");
        // The same button pays a different currency depending on the current map, so the second
        // tap must wait until the lounge is that map.
        player.WaitUntil(() => player.Get<MapContextManager>().CurrentMapContext == MapID.Lounge);
        player.Command("GiveHearts");

        Assert.Equal((0, 1000), (player.Balance(Currency.Hearts), player.Balance(Currency.CatHearts)));
    }

    /// <summary>
    /// The number is the total cheated time after all the buttons of a row. The second row comes to
    /// 300 + 32,400 = 32,700 seconds. In the third, the rewind and the day cancel out, and in the
    /// last the reset clears the week.
    /// </summary>
    [Theory]
    [InlineData("CheatTimeSeconds", 30)]
    [InlineData("CheatTimeMinutes CheatTimeHour CheatTimeHours", 300 + 9 * 3600)]
    [InlineData("CheatTimeRewind CheatTimeDay", 0)]
    [InlineData("CheatTimeWeek CheatTimeReset", 0)]
    public void The_time_buttons_add_up(string buttons, int seconds)
    {
        using var player = Player.Developing(Saves.Level(2));

        foreach (var button in buttons.Split(' '))
            player.Command(button);

        Assert.Equal(TimeSpan.FromSeconds(seconds), player.Get<WorldManager>().GetCheatedTime());
    }

    [Fact]
    public void Skipping_time_moves_baskets_goals_events_and_the_shop_together()
    {
        using var player = Player.Developing(Saves.Level(8).WithBaskets("N5").InEvent(), Saves.EventDay.AddDays(9));
        var (world, events, shop) = (player.Get<WorldManager>(), player.Get<IGEventManager>(), player.Get<ShopManager>());
        player.OpenRack();
        player.StartBasket();
        var (goals, stock) = (world.GetAllGoals(), shop.GetNonIAPInstances().ToList());
        // The checks after the skip would pass on empty lists or on a basket that was ready from
        // the start, so the starting state is confirmed first.
        Assert.True(events.EventIsActive && goals.Count > 0 && stock.Count > 0 && !player.Baskets[0].IsOpenable);

        // The rack goes first, as the menu never opens over it.
        player.Back();
        player.Command("CheatTimeDay");
        player.Wait(11);

        Assert.True(player.Baskets[0].IsOpenable);
        Assert.False(events.EventIsActive);
        // No goal or shop item from before the skip may remain. New ones may have taken their
        // place, so the lists themselves need not be empty.
        Assert.Empty(world.GetAllGoals().Intersect(goals));
        Assert.Empty(shop.GetNonIAPInstances().Intersect(stock));
    }

    [Fact]
    public void A_chosen_VIP_and_a_chosen_unique_customer_come_in()
    {
        using var player = Player.Developing(Saves.Level(4));

        player.Command("IntroduceVIP007");
        player.Command("IntroduceUnique016");
        player.Back();

        // The two may arrive in either order, as each wait looks through all the customers present
        // and not just the latest.
        foreach (var id in (string[])["VIP_007", "CUST_016"])
            player.WaitUntil(() => player.Get<WorldManager>().GetAllCustomers().Exists(customer => customer.ItemID == id), 180, id);
    }

    [Theory]
    [InlineData("Brush", typeof(MinigameBrushCat))]
    [InlineData("Pawprints", typeof(MinigameCleanPawPrints))]
    [InlineData("Drink", typeof(MinigameMakeCoffee))]
    [InlineData("Ad", typeof(MinigameOpenCompartments))]
    [InlineData("Salad", typeof(MinigameMakeSalad))]
    [InlineData("Sundae", typeof(MinigameMakeSundae))]
    [InlineData("Smoothie", typeof(MinigameMakeSmoothie))]
    [InlineData("Waffle", typeof(MinigameMakeWaffles))]
    [InlineData("CatTreat", typeof(MinigameGiveCatTreat))]
    [InlineData("CatToy", typeof(MinigameCatToy))]
    [InlineData("ThrowCatTreat", typeof(MinigameThrowCatTreat))]
    [InlineData("FillHole", typeof(MinigameFillHole))]
    [InlineData("RakeLeaves", typeof(MinigameRakeLeaves))]
    [InlineData("Crepe", typeof(MinigameMakeCrepe))]
    [InlineData("Pastry", typeof(MinigameGivePastry))]
    [InlineData("Poop", typeof(MinigamePickUpPoop))]
    [InlineData("WaterFlowers", typeof(MinigameWaterFlowers))]
    [InlineData("BrushWithBrush", typeof(MinigameBrushWithBrush))]
    public void A_minigame_button_has_its_game_offered(string name, Type window)
    {
        using var player = Player.Developing(Saves.Level(4));
        // Games of this kind need a customer. Tapped too early, the button must offer nothing. The
        // customer is then served and must be busy with a cat before the button is tapped again
        // below.
        if (window.IsAssignableTo(typeof(ServeCustomerMinigame)))
        {
            player.Command($"Trigger{name}Minigame");
            Assert.Null(player.MinigameHost());
            var customer = player.WaitForCustomer();
            player.Serve(customer);
            player.WaitUntil(() => customer.CustomerAI.CurrentAction == CustomerAction.InteractWithCat);
        }

        player.Command($"Trigger{name}Minigame");

        // Paw prints are now and then a spilt cup instead, which is scrubbed the same way.
        Assert.IsAssignableFrom(window, player.AcceptMinigame());
    }

    [Fact]
    public void The_error_log_opens_at_the_latest_error_and_pages_round()
    {
        using var player = Player.Developing(Saves.Level(2));
        // The errors are written to storage and the game is restarted, so the log has to read them
        // back. They are numbered from 0 in the order added: it opens at 1, the latest, and Next
        // wraps round to 0.
        var stored = new ErrorInstance();
        foreach (var mishap in (string[])["Spilt milk", "Torn curtain"])
            stored.AddErrorLog(new ErrorHolder { Condition = mishap });

        stored.SaveState();
        player.Quit();

        player.Command("ErrorLog");
        player.WaitUntil(() => player.Sees("Error Log: 1") && player.Sees("Torn curtain"));
        player.Tap("Next");
        player.WaitUntil(() => player.Sees("Error Log: 0") && player.Sees("Spilt milk"));
    }

    [Fact]
    public void The_test_event_starts_at_once_and_runs_on_after_a_restart_until_its_four_days_are_up()
    {
        using var player = Player.Developing(Saves.Level(6));

        player.Command("ForceTestEvent");
        player.WaitUntil(() => player.Sees("Bauble Bother"));
        PutScreensAway(player);
        player.Command("GiveEventCurrency");
        Assert.Equal(100, player.Get<WorldManager>().GetIGEventStatus().CurrentEventCurrencyQuantity);

        player.Quit();
        Assert.True(player.Get<IGEventManager>().EventIsActive);
        player.WaitUntil(() => player.IsShown("EventButton"));
        Assert.Equal(100, player.Balance(Currency.EventCurrency));

        // The event was started by the command, so an absence of 4.1 days ends just past its four
        // days, and the game must find it over on return.
        player.Quit(returnAfter: TimeSpan.FromDays(4.1));
        player.WaitUntil(() => !player.Get<IGEventManager>().EventIsActive && !player.IsShown("EventButton"));
    }

    /// <summary>The developer's events are in no table, and used to be forgotten at the next start while the shop sold their baskets.</summary>
    [Theory]
    [InlineData("StartFakeEvent", 5, "Harvest Hullabaloo")]
    [InlineData("ForceTestEvent", 5, "Bauble Bother")]
    [InlineData("StartFakeEvent", 8, "Harvest Hullabaloo")]
    public void An_event_from_the_menu_keeps_its_button_and_its_baskets_after_a_restart(string button, int level, string title)
    {
        // The save is one level short, and the menu's own button supplies the last one, so the
        // level in the row is reached during play and not loaded.
        using var player = Player.Developing(Saves.Level(level - 1));
        player.Command("LevelUpButton");
        player.Tap("CloseDevMenu");
        player.ClearDialogues();

        player.Command(button);
        player.WaitUntil(() => player.Sees(title));
        player.Back();
        player.WaitUntil(() => player.IsShown("EventButton"));
        Assert.Contains(player.Get<ShopManager>().GetNonIAPInstances(), item => item.ShopPackData?.PackType == ShopPackType.EventDelivery);

        player.Quit();

        Assert.True(player.Get<IGEventManager>().EventIsActive);
        player.WaitUntil(() => player.IsShown("EventButton"));
        // The shop is fetched again after the restart, so this looks at the stock made for the new
        // run and not at what was on sale before.
        Assert.Contains(player.Get<ShopManager>().GetNonIAPInstances(), item => item.ShopPackData?.PackType == ShopPackType.EventDelivery);
        player.Tap("EventButton");
        player.WaitUntil(() => player.Sees(title));
    }

    [Fact]
    public void The_event_currency_button_shows_the_running_event_s_own_currency()
    {
        using var player = Player.Developing(Saves.Level(8));
        // The icon is found once and kept, so the same image must change its sprite when another
        // event takes over.
        var icon = player.Find<DevMenu>().Node.Child<Image>("GiveEventCurrency/Icon");

        player.Command("StartFakeEvent");
        player.WaitUntil(() => player.Sees("Harvest Hullabaloo"));
        PutScreensAway(player);
        player.Tap("OpenDevMenu");
        Assert.Equal("currencies/EventItem_FallenLeaf", icon.Sprite?.Name);
        player.Tap("CloseDevMenu");

        player.Command("ForceTestEvent");
        // The first event is still running when the second is forced. The wait is therefore for
        // the new event's ID, and for the menu to have closed, before the tab is tapped again.
        player.WaitUntil(() => player.Get<IGEventManager>().ActiveIGEvent?.ID == TestEvent.ID && !player.Find<DevMenu>().IsOpen);
        PutScreensAway(player);
        player.Tap("OpenDevMenu");
        Assert.Equal("currencies/ChristmasEventItem_CatOrnament", icon.Sprite?.Name);
    }

    [Fact]
    public void The_fake_event_is_announced_as_any_event_that_begins()
    {
        using var player = Player.Developing(Saves.Level(8));
        var announced = new List<bool>();
        // The listener is added before the command, so the list holds every announcement. It must
        // be a single true: announced once, and as a start.
        player.Get<IGEventManager>().OnEventStatusUpdated += announced.Add;

        player.Command("StartFakeEvent");

        Assert.Equal([true], announced);
        Assert.StartsWith("EC:", player.Get<GoalManager>().AllCompleteGoalInstance!.RewardType);
        player.WaitUntil(() => player.Find<EventButtonDisplay>().Node.IsActive);
    }

    [Fact]
    public void The_device_buttons_reach_the_key_chain_the_server_and_the_blocker()
    {
        using var player = Player.Developing(Saves.Level(2));
        var keyChain = player.Get<KeyChainManager>();

        player.Command("StoreKeyChainUserID");
        Assert.Equal(player.Get<PlayerAccountManager>().AccountID, keyChain.GetUserID());
        player.Command("DeleteKeyChainUserID");
        Assert.False(keyChain.HasUserIDStored());
        // Two taps must turn the blocker on and then off, so the menu has to stay within reach
        // while input is blocked.
        foreach (var isOn in (bool[])[true, false])
        {
            player.Command("ToggleInputBlocker");
            Assert.Equal(isOn, player.Get<InputBlockerManager>().IsBlocking);
        }

        player.Command("ForceOffline");
        Assert.False(player.Get<PlatformServer>().IsOnline());
    }

    [Fact]
    public void A_reset_takes_hold_at_the_next_load_and_a_forced_crash_ends_the_run()
    {
        using var player = Player.Developing(Saves.Level(6));

        // The reset alone does not restart anything. The forced crash does, once its error
        // dialogue is answered, and only the load after that brings level 6 back to 1. Errors are
        // expected just for that stretch.
        player.Command("ResetGameButton");
        player.ExpectsErrors = true;
        player.Command("ForceCrash");
        player.Answer(ModalDialogueType.Error);
        player.ExpectsErrors = false;

        player.Find<LoginUI>();
        player.WaitForCafe();
        Assert.Equal(1, player.World.InventoryInstance.Level);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(20)]
    public void The_lounge_scene_opens_upstairs_and_returns_to_a_working_cafe(int level)
    {
        using var player = Player.Developing(Saves.Level(level));

        player.Command("CatLoungeScene");
        player.WaitForScene(CatLoungeInstaller.SceneName);
        Assert.Equal(MapID.Lounge, MapContextManager.GetMapIDForPosition(Camera.Main.View.Center));
        player.ClearDialogues();
        // In the lounge this pays cat hearts. They are counted only after the return, which shows
        // that the balance survives the change of scene.
        player.Command("GiveHearts");
        // Back closes the menu first, so that the button for leaving the lounge can be tapped.
        player.Back();
        player.Tap("LeaveCatLounge");
        player.WaitForCafe();

        Assert.Equal(1000, player.Balance(Currency.CatHearts));
        player.Serve(player.WaitForCustomer());
    }

    /// <summary>
    /// A new game has no save to set it up, so it must pass the consent step and answer the
    /// dialogue that waits in the cafe before the menu can be used.
    /// </summary>
    static Player NewGame()
    {
        var player = Player.NewGame(new LaunchOptions(Developer: true));
        player.Consent();
        player.WaitForCafe();
        player.Answer();
        return player;
    }

    /// <summary>
    /// Puts away by the back key whatever screens a command left up, or brought on its turn once the menu closed, as a
    /// tester does before reaching for the tab.
    /// </summary>
    static void PutScreensAway(Player player)
    {
        var (screens, offers) = (player.Get<UIManager>().ShownScreens, player.Get<OfferQueue>());
        // The limit of five passes keeps the helper from looping for ever when screens keep
        // coming. It then returns without failing, so a screen still up is left for the caller's
        // next step to run into.
        for (var press = 0; press < 5; press++)
        {
            // One may be on its way out by itself, or just setting out, and the back key is for a screen at rest.
            player.WaitUntil(() => !Player.IsAnyScreenMoving(player.Runtime));
            player.Step();
            if (Player.IsAnyScreenMoving(player.Runtime))
                continue;

            // The HUD is always skipped, and so is any screen that the back key does not close, as
            // pressing it for those would achieve nothing.
            var isUp = screens.Exists(static screen => screen is not HUDUIController && screen.IsClosedByBack);
            if (!isUp && !offers.IsOfferUp)
                return;

            // With only an offer up there is nothing to press Back for yet. The pass just waits a
            // second and looks again.
            if (isUp)
                player.Back();

            player.Wait(1);
        }
    }

    /// <summary>
    /// Dialogues lie over the menu, and some come seconds after the command that earned them, one after another, as the
    /// signs of several levels do; each is sent away as it arrives.
    /// </summary>
    static void WaveDialoguesAway(Player player)
    {
        var dialogues = player.Get<ModalDialogueController>();
        // The check runs at the end of each frame, so it must be set up before the commands that
        // raise dialogues. A dialogue already answered is on its way out and is left alone, so
        // none is closed twice.
        player.Runtime.FrameEnded += () =>
        {
            if (dialogues is { IsShowing: true, IsAnswered: false })
                dialogues.TriggerCloseOfCurrentDialogue(accepted: false);
        };
    }
}
