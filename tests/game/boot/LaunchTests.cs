/*
 * Plays whole launches of the game against a simulated host and clock: first start, pausing, going
 * back, daily resets, errors and the loading screen. A test makes a Player from a new game or a
 * prepared save, moves it on with waits, taps and relaunches, then checks the screen, the save
 * file or the log. Player.Quit closes the game and starts it again on the same data, with a fresh
 * log, while Runtime.Quit only ends the run. The helpers at the bottom draw a frame, bring a café
 * up behind its cover, or sum up what a daily reset changes.
 */
namespace Pawlour.Tests.Boot;

public sealed class LaunchTests
{
    [Fact]
    public void The_first_launch_asks_for_consent_and_gives_a_cat_and_the_second_does_neither()
    {
        using var player = Player.NewGame(new("""{"PrivacyPolicyURL":"https://a.example/p","TermsOfServiceURL":"https://a.example/t"}"""));
        player.Tap("PrivacyButton");
        player.Tap("TOSButton");
        // Opened lists the links in the order of the taps, so privacy must come before terms.
        Assert.Equal([player.Get<GlobalSettings>().PrivacyPolicyURL, player.Get<GlobalSettings>().TermsOfServiceURL], player.Opened);

        player.Consent();
        player.Find<LoadingPaws>();
        player.WaitForCafe();
        Assert.True(player.Sees(LocalizationManager.Instance.GetString("FIRST_TIME_TITLE")));
        Assert.Equal(1, player.TimesLogged("Analytics event: fl_PostLoadGameScene"));
        AssertJustWelcomed(player);
        // Taken before the restart and compared after it, to show that the second launch opens the
        // same account.
        var id = player.Get<PlayerAccountManager>().AccountID;

        player.Quit();
        Assert.False(player.Sees(LocalizationManager.Instance.GetString("FIRST_TIME_TITLE")));
        Assert.Equal(id, player.Get<PlayerAccountManager>().AccountID);
        Assert.Equal(35, player.SaveFile.SaveVersion);
        // The same check as after the first launch: a second round of gifts would change the fish
        // or the list of cats.
        AssertJustWelcomed(player);
    }

    /// <summary>
    /// Either the developer flag or DisableRateGamePopup in the settings is enough to show the
    /// label; with neither it stays away.
    /// </summary>
    [Theory]
    [InlineData(null, false, false)]
    [InlineData(null, true, true)]
    [InlineData("""{"DisableRateGamePopup":true}""", false, true)]
    public void Only_a_developer_or_test_build_says_so_on_the_consent_screen_and_in_settings(string? settings, bool developer, bool says)
    {
        const string Label = "Development Version";
        // The newcomer is disposed at the end of this statement, before the second player starts
        // up.
        using (var newcomer = Player.NewGame(new(settings, Developer: developer)))
            Assert.Equal(says, newcomer.Sees(Label));

        using var player = Player.WithSave(Saves.Level(4), new(settings, Developer: developer));
        player.Tap("SettingsButton");
        player.Wait(1);
        Assert.Equal(says, player.Sees(Label));
    }

    [Fact]
    public void A_pause_at_any_moment_of_the_first_start_up_gives_the_gifts_once()
    {
        using var player = Player.NewGame();
        player.Consent();
        player.Find<LoadingScreenUI>();
        // Each pass pauses the game for a second at a later point of the start-up, until the first
        // save has been written. The cover must be up and held at each of those points.
        while (!File.Exists(player.SavePath))
        {
            Assert.True(player.Get<LoadingScreenUI>() is { IsShowing: true, ForceLoadingScreen: true });
            player.Minimise(TimeSpan.FromSeconds(1));
        }

        // The game is killed straight after its first save, so the next launch has to find the
        // gifts in the file and not hand them out again.
        player.Relaunch(killed: true);
        player.WaitForCafe();
        AssertJustWelcomed(player);
    }

    [Fact]
    public void Minimising_saves_and_the_clock_runs_on()
    {
        using var player = Player.WithSave(Saves.Level(4).Holding(Currency.SC, 70));
        var before = player.Get<TimeManager>().GetTime();
        player.Earn(7);

        player.Minimise(TimeSpan.FromHours(2));

        // Nothing but minimising asked for a save here, so 70 + 7 = 77 in the file comes from the
        // pause.
        Assert.Equal(77, player.SaveFile.InventoryInstance.SC);
        // Two decimals of an hour allow about 18 seconds either way for the frames that run around
        // the pause.
        Assert.Equal(2, (player.Get<TimeManager>().GetTime() - before).TotalHours, precision: 2);
        Assert.Equal(TimeSpan.FromHours(2), player.Get<GamePauseManager>().PauseDuration);
        // After two hours away the café is not open at once; it has to be waited for.
        Assert.False(player.IsCafeOpen);
        player.WaitForCafe();
    }

    [Fact]
    public void Escape_closes_a_dialogue_then_a_tray_then_a_screen_and_then_puts_the_game_aside_saved_and_still_running()
    {
        using var player = Player.WithSave(Saves.Level(4).Holding(Currency.SC, 70));
        var (tray, screen) = (player.Get<CatSelectionUIController>(), player.Get<SettingsUIController>());
        player.Earn(7);
        tray.ShowUI();
        player.Wait(1);
        screen.ShowUI();
        player.Get<ModalDialogueManager>().CreateAlertDialogue("Mind the cat", "It is asleep.", null);

        // Each press of Back must close only the topmost layer. With open at 3, all three show; at
        // 2 the dialogue has gone; at 1 the tray has gone too, and the third press closes the
        // screen.
        for (var open = 3; open > 0; open--)
        {
            player.Wait(2);
            Assert.Equal((open > 2, open > 1, true), (player.Sees("Mind the cat"), tray.IsShowing, screen.IsShowing));
            player.Back();
        }

        player.Wait(2);
        // The third press only closed the screen. It takes one more, with nothing left open, to
        // put the game aside.
        Assert.False(screen.IsShowing || player.IsMinimised);
        player.Back();
        Assert.True(player.IsMinimised);
        Assert.False(player.Runtime.IsQuitRequested);
        Assert.Equal(77, player.SaveFile.InventoryInstance.SC);
        Assert.Equal(1, player.TimesLogged("Game paused!"));

        player.Restore(TimeSpan.FromMinutes(10));
        player.WaitForCafe();
        player.Earn(3);
        // 70 + 7 + 3 = 80: the game that was put aside carries on with its own balance.
        Assert.Equal(80, player.Balance(Currency.SC));
    }

    [Fact]
    public void Escape_on_the_loading_screen_puts_the_game_aside_and_the_cafe_still_opens_whole_when_restored()
    {
        using var player = Player.WithSave(Saves.Level(4).Holding(Currency.SC, 70));
        player.Relaunch();
        // Waiting for the main scene makes sure that Back is pressed while the café is being
        // built, with the cover still up.
        player.WaitUntil(() => player.Host.Scene.Name == GameLoadManager.MAIN_SCENE_NAME);
        var loading = player.Get<LoadingScreenUI>();
        Assert.True(loading.IsShowing);

        player.Back();
        Assert.True(player.IsMinimised);
        Assert.False(player.Runtime.IsQuitRequested);

        // Coming back lifts the pause's own cover, but not the loading screen over a café still being built.
        var startables = player.Get<StartableManager>();
        player.Restore(TimeSpan.FromMinutes(5));
        // The assertion runs each time the condition is polled, so one moment with neither the
        // cover nor a started game fails the test.
        player.WaitUntil(() =>
        {
            Assert.True(loading.IsShowing || startables.IsGameStarted(), "The café showed before it was built.");
            return player.IsCafeOpen;
        });
        Assert.Equal(70, player.Balance(Currency.SC));
        // A tap that lands shows that no cover is left in the way of the café.
        player.Tap("CatInventoryButton");
    }

    /// <summary>
    /// The café takes taps as soon as its cover starts to fade; the stairs' cover keeps them until it has gone, as the other
    /// map's systems are told of the switch only then.
    /// </summary>
    [Fact]
    public void A_tap_as_the_cover_starts_to_fade_reaches_the_cafe_but_not_the_lounge_before_its_switch_is_done()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var fading = player.RelaunchUntilTheCoverFades();
        player.Tap("CatInventoryButton");
        // Guards the test itself: had the cover already gone, the tap would say nothing about taps
        // during the fade.
        Assert.True(fading.IsShowing, "The tap was only made once the cover had gone.");
        player.WaitForScreen<CatInventoryUIController>();
        player.Back();
        player.WaitForScreen<CatInventoryUIController>(shown: false);

        var (maps, cover) = (player.Get<MapContextManager>(), player.Get<LoadingScreenUI>());
        maps.RequestContextSwitch(MapID.Lounge);
        // This is the moment in between: the map has already changed and the cover is no longer
        // forced, but it still shows while it fades.
        player.WaitUntil(() => maps.CurrentMapContext == MapID.Lounge && cover is { ForceLoadingScreen: false, IsShowing: true });
        var luckyCat = player.Find<LuckyCatButtonDisplay>().Node;
        // Null means that the pointer would not reach the button, because the cover still takes
        // it.
        Assert.Null(player.AimAt(luckyCat));
        player.WaitUntil(() => !maps.IsMapContextTransitionInProgress());

        // The first trip upstairs puts up the lounge's introduction, which has the pointer from then until it is answered.
        player.Answer(ModalDialogueType.CatLoungeIntro);
        Assert.NotNull(player.AimAt(luckyCat));
    }

    [Fact]
    public void The_daily_reset_runs_once_after_local_midnight()
    {
        // Five hours ahead, 18:59:30 UTC is 23:59:30 local time, so local midnight comes after 30
        // seconds while the UTC day stays the same.
        var fiveHoursAhead = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(5), null, null);
        var almostMidnight = new DateTime(2027, 1, 12, 18, 59, 30, DateTimeKind.Utc);
        using var player = Player.WithSave(Saves.Level(4), utcNow: almostMidnight, zone: fiveHoursAhead);
        // The day is held as a number made of year, month and day, and the prepared save already
        // counts the current local day as done.
        Assert.Equal(20270112, player.World.InventoryInstance.LastDayMidnightRefreshDone);

        // 65 seconds lead from 23:59:30 to 00:00:35 on the next local day.
        player.Wait(65);
        Assert.Equal(1, player.TimesLogged("Daily reset for 20270113"));

        player.Quit();
        // The log starts empty with the new launch, so 0 means that this launch ran no reset for a
        // day already done.
        Assert.Equal(0, player.TimesLogged("Daily reset"));
    }

    [Fact]
    public void A_clock_set_a_day_back_and_forward_again_gives_no_day_twice()
    {
        using var player = Player.WithSave(Saves.Level(4), utcNow: new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc));
        // With the flags cleared, a reset that sets them again would show in the text Day returns.
        foreach (var cat in player.World.CatInstanceDB.Items)
            cat.GiveXPForNextMatch = false;
        var day = Day(player);

        var resets = 0;
        // Each pair of moves cancels out, so the clock ends on the day it began, having been as
        // much as 30 days behind.
        foreach (var away in new[] { -1, 1, -1, 1, -30, 30 })
        {
            player.Quit(TimeSpan.FromDays(away));
            player.Wait(11);
            // Each launch has its own log, so the counts are added up before the next Quit drops
            // them.
            resets += player.TimesLogged("Daily reset");
        }

        Assert.Equal(0, resets);
        Assert.Equal(day, Day(player));
        Assert.Equal(20261230, player.World.InventoryInstance.LastDayMidnightRefreshDone);
        // A day that is really new still gets its reset, so the checks above do not pass merely
        // because resets have stopped.
        player.Quit(TimeSpan.FromDays(1));
        Assert.Equal(1, player.TimesLogged("Daily reset for 20261231"));
    }

    [Fact]
    public void A_clock_once_far_ahead_holds_back_no_reset_once_it_is_right_again_and_gives_no_day_twice()
    {
        using var player = Player.WithSave(Saves.Level(4), utcNow: new DateTime(2026, 12, 30, 12, 0, 0, DateTimeKind.Utc));
        player.Quit(TimeSpan.FromDays(400));
        // 400 days from 30 December 2026 are 365 to the same date in 2027 and 35 more, which is 3
        // February 2028.
        Assert.Equal(1, player.TimesLogged("Daily reset for 20280203"));

        // Back to the true day, then the next, then back again and far ahead again: only the next day's reset runs, and
        // the shop and the goals are that day's.
        var resets = new List<string>();
        // Counted from 30 December, the launches fall on day 0, 1, 0, 400 and 1. Day 400 had its
        // reset before the loop, so only the first visit to day 1 is due one.
        foreach (var away in new[] { -400, 1, -1, 400, -399 })
        {
            player.Quit(TimeSpan.FromDays(away));
            player.Wait(11);
            resets.AddRange(player.Host.Log.Select(entry => entry.Message).Where(line => line.StartsWith("Daily reset", StringComparison.Ordinal)));
        }

        Assert.Equal(["Daily reset for 20261231"], resets);
        // Solo goals are left out, so only the shared goals and the shop's items are held to the
        // day of the reset.
        var made = player.World.ShopItemInstanceDB.Items.Select(item => item.DayCreated.Date)
            .Concat(player.World.GoalInstanceDB.Items.Where(goal => !goal.SoloGoal).Select(goal => goal.DayCreated.Date));
        // One distinct date also proves that there was something to check, since an empty shop
        // with no such goals would give none.
        Assert.Equal([new DateTime(2026, 12, 31)], made.Distinct());
    }

    [Fact]
    public void A_logged_error_is_told_once_and_the_game_starts_over_from_the_last_good_save()
    {
        using var player = Player.WithSave(Saves.Level(4).Holding(Currency.SC, 70));
        // Both are taken before anything goes wrong: the world to show later that a new one was
        // built, the file to show that it was not overwritten.
        var (firstWorld, goodSave) = (player.Get<WorldManager>(), File.ReadAllText(player.SavePath));
        player.ExpectsErrors = true;
        player.Earn(7);

        Log.Error("The cat is in the wiring.");
        Log.Error("So is another.");
        // Minimising would normally save the 77 fish. After a logged error it must leave the file
        // as it was.
        player.Minimise(TimeSpan.FromSeconds(1));
        player.WaitUntil(() => player.Sees("Oh, Whiskers!"));

        var recorded = RecordJson.Read<ErrorInstance>(File.ReadAllText(Path.Combine(player.DataFolder, "ErrorInstance.json")));
        // Only the first error is recorded; the second, logged before the player was told, adds
        // nothing.
        Assert.Equal("The cat is in the wiring.", Assert.Single(recorded.Errors).Condition);
        Assert.Equal(goodSave, File.ReadAllText(player.SavePath));

        // From here on the game should run cleanly again, so errors are no longer expected.
        player.ExpectsErrors = false;
        player.Wait(1);
        player.Back();
        player.WaitUntil(() => player.Host.Scene.Name == "LoginScene");
        player.WaitForCafe();
        Assert.NotSame(firstWorld, player.Get<WorldManager>());
        // The 7 fish earned after the last good save are gone, which leaves 70.
        Assert.Equal(70, player.Balance(Currency.SC));
        Assert.False(player.Sees("Oh, Whiskers!"));
    }

    [Fact]
    public void An_error_during_start_up_is_not_left_under_the_loading_screen()
    {
        using var player = Player.NewGame();
        player.ExpectsErrors = true;
        player.Consent();
        player.Find<LoadingScreenUI>();
        // Registered while the loading screen is up, so its exception is thrown from the start-up
        // itself.
        player.Get<StartableManager>().RegisterForStartup(new Saboteur());

        player.WaitUntil(() => player.Sees("Oh, Whiskers!"));

        Assert.False(player.Get<LoadingScreenUI>().IsShowing);
        player.Runtime.Quit();
        // Quitting after a failed start must not write the half-built world as a save.
        Assert.False(File.Exists(player.SavePath));
    }

    /// <summary>
    /// Behind the loading screen the café is built unseen, so its art waits for the second before the screen lifts; the
    /// screen covers every shape of window whole, so leaving the café out changes no pixel.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(720, 1600)]
    [InlineData(960, 1280)]
    public void The_cafe_starts_up_unseen_behind_a_loading_screen_that_looks_the_same(int width, int height)
    {
        // The size has to be set before the launch that uses it.
        Player.WindowSize.Value = new Vector2(width, height);
        using var player = Player.Launching();
        var loading = StartUpBehindTheCover(player);
        Assert.True(loading is { IsShowing: true, ForceLoadingScreen: true });

        // The same moment is drawn twice with no step between: first as the game does it, with the
        // café left out, then with everything. The last call puts the cover-only drawing back for
        // the rest of the start-up.
        var (covered, coveredQuads) = (player.Host.Picture(), QuadsDrawn(player));
        loading.DrawOnlyCover(false);
        var (whole, wholeQuads) = (player.Host.Picture(), QuadsDrawn(player));
        loading.DrawOnlyCover(true);

        // Fewer quads show that the café really was left out; the equal pixels below show that
        // nobody could tell.
        Assert.True(coveredQuads < wholeQuads, $"{coveredQuads} quads drawn under the cover, of {wholeQuads}.");
        Assert.Equal(whole.ToRgba(), covered.ToRgba());

        player.WaitForCafe();
        // With the cover gone the café is drawn again, which takes more quads than the cover
        // alone.
        Assert.True(QuadsDrawn(player) > coveredQuads);
    }

    /// <summary>
    /// Behind the cover the painter makes the café's art over several frames; the cover lifts only once it has all of it,
    /// so the first frame that shows the café has no stand-ins.
    /// </summary>
    [Fact]
    public void The_cover_lifts_only_once_the_painter_has_all_of_the_cafes_art()
    {
        using var player = Player.Launching();
        var loading = StartUpBehindTheCover(player);
        // Holds the art back by hand, so that start-up can finish while the painter still has work
        // to do.
        player.Runtime.IsArtPending = true;

        player.WaitUntil(() => player.TimesLogged("Analytics event: fl_PostLoadGameScene") > 0);
        // Gives the cover time to lift by mistake after the scene has reported itself loaded.
        player.Wait(2);
        Assert.True(loading is { IsShowing: true, ForceLoadingScreen: true }, "The cover lifted over stand-in art.");
        // The covered state has to reach the draw list as well as the runtime, so both are
        // checked, here and after the cover lifts.
        Assert.Equal((true, true), (player.Runtime.IsCovered, Drawn(player).IsCovered));
        Assert.True(QuadsDrawn(player) > 0);

        player.Runtime.IsArtPending = false;
        player.WaitForCafe();
        Assert.Equal((false, false), (player.Runtime.IsCovered, Drawn(player).IsCovered));
    }

    /// <summary>
    /// Each customer of the save is brought back in a step of its own, but the steps share a frame while they are quick, and
    /// the test's clock stands still within a frame: so a café with people in it opens in no more frames than an empty one.
    /// </summary>
    [Fact]
    public void A_cafe_with_customers_in_it_opens_in_no_more_frames_than_an_empty_one()
    {
        var (empty, nobody) = FramesToOpen(Saves.Level(4));
        var (full, waiting) = FramesToOpen(
            Saves.Level(4).WithVIPWaiting("VIP_001", traitsKnown: 0).WithVIPWaiting("VIP_002", traitsKnown: 0));

        // Checks that the customers really came back, without which equal frame counts would prove
        // nothing.
        Assert.Equal((0, 2), (nobody, waiting));
        Assert.Equal(empty, full);

        static (int Frames, int Customers) FramesToOpen(Save save)
        {
            using var player = Player.Launching();
            // The save is written before consent, which is what lets the game go on to load it.
            save.WriteFile(player.Get<DataManager>());
            player.Consent();
            var frames = 0;
            // Only steps in the main scene count, so the time spent on the login scene does not
            // blur the comparison.
            player.Stepped += () => frames += player.Host.Scene.Name == GameLoadManager.MAIN_SCENE_NAME ? 1 : 0;
            player.WaitForCafe();
            return (frames, player.Get<WorldManager>().GetAllCustomersInWorld().Count);
        }
    }

    /// <summary>
    /// The stairs to the lounge, the portraits of the player's cats and the shop come up with nothing to cover their making;
    /// soon after the café opens they are compiled, so that the frame that first shows one only rasterises it.
    /// </summary>
    [Fact]
    public void Soon_after_the_cafe_opens_the_stairs_the_cats_portraits_and_the_shop_are_compiled_ahead()
    {
        using var player = Player.WithSave(Saves.Level(12));
        // The stairs' cover is not showing now, so its inactive nodes have to be searched too.
        var stairs = player.Get<LoadingScreenUI>().Node.Child("LoungeLoadingScreen").FindAllInChildren<Image>(includeInactive: true);
        // Images without a sprite have no artwork to compile, and the list below would fail on
        // their null.
        var shop = player.Get<ShopUIController>().UIBehaviour!.Node.FindAllInChildren<Image>().Where(image => image.Sprite != null).ToList();
        var portraits = player.Get<CatManager>().GetAllAdoptedCats().Select(cat => CatPortraits.Get(cat.Info.ResourceTag)).ToList();
        List<Artwork> drawings = [.. stairs.Concat(shop).Select(image => image.Sprite!.Artwork), .. portraits.Select(portrait => portrait.Artwork)];
        // An empty list would pass the check that all drawings are prepared, so each source must
        // first yield a fair number.
        Assert.True(stairs.Count >= 3 && shop.Count > 5 && portraits.Count > 5, $"{stairs.Count} pictures on the stairs, {shop.Count} in the shop, {portraits.Count} cats.");

        // Compiling takes the worker a while of its own clock, whichever pace the frames go at.
        player.WaitUntil(() => drawings.All(drawing => drawing.IsPrepared), seconds: 600);
    }

    /// <summary>
    /// Draws the current state into a new list without stepping the game, so the clock and the
    /// scene stay where they are.
    /// </summary>
    static DrawList Drawn(Player player)
    {
        var list = new DrawList();
        player.Runtime.Draw(list);
        return list;
    }

    static int QuadsDrawn(Player player)
    {
        var list = new DrawList();
        player.Runtime.Draw(list);
        return list.Quads.Length;
    }

    static void AssertJustWelcomed(Player player)
    {
        // Gifts given twice would show up here as more than 5 fish or as a second entry in the
        // list of cats.
        Assert.Equal((1, 5), (player.World.InventoryInstance.Level, player.Balance(Currency.SC)));
        Assert.Equal([("CAT_001", 0)], player.World.CatInstanceDB.Items.Select(cat => (cat.ItemID, cat.Level)));
    }

    /// <summary>
    /// Stands for any system that fails as the game starts: its exception is thrown when the
    /// start-up calls it.
    /// </summary>
    sealed class Saboteur : IGameStartable
    {
        public void GameStarted() => throw new InvalidOperationException("Knocked off the table.");
    }

    /// <summary>A level-12 café started up to the point where the game has begun behind the loading screen.</summary>
    static LoadingScreenUI StartUpBehindTheCover(Player player)
    {
        // The save has to be in place before consent is given, because the café is loaded from it
        // after that.
        Saves.Level(12).WriteFile(player.Get<DataManager>());
        player.Consent();
        player.Find<LoadingScreenUI>();
        // The game counts as started while the cover is still up, and callers do their checks in
        // that gap.
        player.WaitUntil(() => player.Get<StartableManager>().IsGameStarted());
        return player.Get<LoadingScreenUI>();
    }

    /// <summary>What a daily reset changes: the shop's stock and the cats' first matches.</summary>
    static (string, string) Day(Player player) =>
        (RecordJson.Write(player.World.ShopItemInstanceDB), string.Concat(player.World.CatInstanceDB.Items.Select(cat => cat.GiveXPForNextMatch ? 'y' : 'n')));
}
