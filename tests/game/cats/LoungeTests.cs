/*
 * Runs whole games through a `Player` built from a prepared save, and checks the way up to the
 * lounge, its tutorial and stations, and the way back to the café. A test shapes the save and the
 * game's data first, then acts through taps, drags and waits, and reads the result from the screen
 * or from the world's records. Steps that take game time are waited for with a limit in seconds,
 * so the order of act, wait and assert matters. `AssertEveryoneIsInPlace` is the shared check that
 * cats and customers agree with their records after a switch of map, a turn or an absence.
 */
namespace Pawlour.Tests.Cats;

public sealed class LoungeTests
{
    const string First = StationManager.FirstStationID;

    /// <summary>
    /// The goals in the order in which the first test waits for them. The same ids go into that
    /// test's save, so a change of id or order has to be made here once.
    /// </summary>
    static readonly string[] LateTutorial = ["lt_lounge", "lt_luckycat", "lt_station", "lt_assign"];

    [Fact]
    public void The_stairs_appear_at_level_five_and_the_late_tutorial_leads_to_a_working_station()
    {
        using var player = Player.WithSave(Saves.Level(4)
            .With(world => world.InventoryInstance.BurntInLateTutorialGoalIDs.AddRange(LateTutorial)));
        var goals = player.Get<GoalManager>();
        // While no goal is running the id compares as null, so the wait goes on through the gaps
        // between steps. The id doubles as the wait's label, which tells which step never came.
        void WaitForStep(string id) => player.WaitUntil(() => goals.LateTutorialGoalInstance?.ItemID == id, what: id);
        Assert.False(player.IsShown("LoungeEntrance/Stairs"));

        // The amount is read from the level table's row for level 5, so the test still crosses the
        // threshold when the table is rebalanced.
        player.Get<InventoryManager>().ModifyCurrency(Currency.XP, player.Get<DataManager>().PlayerLevelDB.GetByID("5")!.XPRequired);
        player.ClearDialogues();
        WaitForStep("lt_lounge");
        Assert.True(player.Find<CatLoungeEntranceBehaviour>().IsAlert);

        player.GoToLounge();
        player.DismissDialogue(ModalDialogueType.CatLoungeIntro);
        WaitForStep("lt_luckycat");
        player.ClearDialogues();
        player.Tap(player.Find<LuckyCatBehaviour>());
        for (var roll = 0; roll < 3; roll++)
            player.RollLuckyCat();

        player.Tap("LuckyCatUI/CloseButton");
        WaitForStep("lt_station");
        player.ClearDialogues();
        player.Tap(player.Station());
        player.Tap("UpgradeButton");
        player.Tap("StationInfoUI/CloseButton");
        player.Tap("StationInventoryUI/CloseButton");
        WaitForStep("lt_assign");
        player.ClearDialogues();

        var cat = player.QueueCat(player.Station());
        // A null goal is the sign that the last step is done and nothing follows it. The cat
        // queued just above completes `lt_assign`.
        player.WaitUntil(() => goals.LateTutorialGoalInstance == null);
        player.ClearDialogues();
        player.WaitUntil(player.Station().CatHeartsAreAvailable, seconds: 100);
        // One finished turn leaves as many hearts as the cat's level. They are read from the
        // station's record before anyone collects them.
        Assert.Equal(cat.Level, player.Station().Record.HeartsToCollect);
    }

    /// <summary>
    /// With an event's badge down the side, a player who drags the café to its right end sees the whole room come out from
    /// under the side buttons, up to the post that ends it, and climbs the stairs with a tap.
    /// </summary>
    [Theory]
    [InlineData(720, 1280)]
    [InlineData(576, 1280)]
    [InlineData(960, 1280)]
    public void At_the_cafes_right_end_the_room_comes_clear_of_the_side_buttons(int width, int height)
    {
        // The size is set before the player is made, so that the café is laid out for this window
        // from the start.
        Player.WindowSize.Value = new Vector2(width, height);
        using var player = Player.WithSave(
            Saves.Level(5).InEvent().WithoutInterruptions().With(world => world.InventoryInstance.ModifyCurrency(Currency.XP, 1)), utcNow: Saves.EventDay);
        player.ClearDialogues();
        player.PanTo(100);
        var buttons = player.Find("RightButtons").Children.Where(button => button.IsActiveInHierarchy).Cast<RectNode>().ToList();
        // Guards the premise: without the event's badge among the active buttons, the room would
        // be measured against a shorter column.
        Assert.Contains(buttons, button => button.Name == "EventButton");
        // The leftmost edge of the active buttons is the line that the room has to stay clear of.
        // It is in world units, as the post's position is, so the two compare directly at each
        // window size.
        var column = buttons.Min(button => button.WorldRect.Left);
        var end = player.Find("Cafe/Room/ClosedEnd/Post").Position.X;
        Assert.True(end < column, $"At {width}x{height} the room ends at {end}, under the side buttons from {column}.");
        var stairs = player.Find("LoungeEntrance/Stairs").Get<SpriteRenderer>()!.Bounds;
        Assert.DoesNotContain(buttons, button => button.WorldRect.Overlaps(stairs));

        player.Tap(player.Find<CatLoungeEntranceBehaviour>());
        player.WaitUntil(() => player.Get<MapContextManager>().CurrentMapContext == MapID.Lounge);
    }

    [Fact]
    public void Stairs_that_appear_before_the_lounge_opens_say_when_it_will()
    {
        // The first station now opens at level 7 while the save stands at level 5. This is the gap
        // in which the stairs are there but lead nowhere yet.
        using var player = Player.WithSave(Saves.Level(5).WithoutInterruptions()
            .WithRules(data => data.CatStationInfoDB.GetByID(First)!.LevelUnlocked = 7));
        var stairs = player.Find<CatLoungeEntranceBehaviour>();
        stairs.GameStarted();
        player.PanTo(stairs.Node.Position.X);

        // Two taps in a row, yet `Assert.Single` below allows one floating text only, so the
        // second tap must not stack another on top.
        player.Tap(stairs);
        player.Tap(stairs);

        Assert.Equal((true, false), (player.IsShown("RenovationSign"), player.IsShown("OpenSign")));
        Assert.EndsWith(" 7", Assert.Single(player.FindAll<FloatyTextBehaviour>()).Node.FindInChildren<Label>()!.Text);
        Assert.False(player.Get<MapContextManager>().IsMapContextTransitionInProgress());
    }

    /// <summary>
    /// With 1000 chances the cat is restored and one chance is spent, leaving 999. With 0 the cat
    /// stays tired and the count stays at 0 instead of going negative.
    /// </summary>
    [Theory]
    [InlineData(1000, 999, true)]
    [InlineData(0, 0, false)]
    public void A_station_restores_a_tired_cat_while_the_day_has_chances_left(int chances, int chancesAfter, bool isRestored)
    {
        using var player = Player.WithSave(Saves.Level(8).WithoutInterruptions().WithStation(First, 1));
        var saved = player.World.InventoryInstance;
        player.GoToLounge();
        // The cat is tired by hand once the lounge is reached, just before it is queued, so that
        // the queueing is what restores it.
        player.World.CatInstanceDB.GetByItemID("CAT_001")!.GiveXPForNextMatch = false;
        saved.StationMatchXPRefreshesLeft = chances;

        var cat = player.QueueCat(player.Station(), "CAT_001");

        Assert.Equal((isRestored, chancesAfter), (cat.GiveXPForNextMatch, saved.StationMatchXPRefreshesLeft));
    }

    /// <summary>The lounge's view holds the built stations and the first one not yet built, or the last, and a step beyond it.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(99)]
    public void The_lounges_view_reaches_the_first_station_still_to_build(int built)
    {
        // With 0 built the view holds the first station alone. With 2 built it reaches the third,
        // index 2, which is the next to build. With 99 the index is capped at the last station,
        // since nothing is left to build.
        using var player = Player.WithSave(Saves.Level(30));
        var stations = player.Get<StationManager>();
        var records = stations.Stations.Select(station => station.Record).ToList();
        // Levels are written straight into the records: 1 for the first `built` stations and 0 for
        // the rest. This has to come before the camera's rectangle is asked for.
        records.ForEach(record => record.Level = records.IndexOf(record) < built ? 1 : 0);

        var view = stations.GetStationCameraRect();

        // The stations open leftwards, so the view ends a step beyond the last of them that it holds.
        var (first, last) = (stations.Stations[0].Node.Position.X, stations.Stations[Math.Min(built, records.Count - 1)].Node.Position.X);
        // Checks the layout that the next line relies on: with none built both ends are the same
        // station, otherwise the far one must lie to the left.
        Assert.True(built == 0 ? last == first : last < first);
        Assert.Equal((last - 1, first), (view.Left, view.Right));
    }

    [Fact]
    public void Twenty_switches_of_map_leave_cats_customers_and_visits_sound()
    {
        using var player = Player.WithSave(Saves.Level(9).WithoutInterruptions().WithStation(First, 2, "CAT_001", "CAT_002"));
        // This visit starts before the first switch and is left open, so that its note can prove
        // further down that it outlived the trips.
        var visit = player.Serve(player.WaitForCustomer());
        // Ten trips of two switches each make the twenty. The 8 seconds after each switch give
        // cats time to move and turns time to run, so later switches meet them in different
        // states.
        for (var trip = 0; trip < 10; trip++)
        {
            player.GoToLounge();
            AssertEveryoneIsInPlace(player);
            player.Wait(8);
            player.GoToCafe();
            AssertEveryoneIsInPlace(player);
            player.Wait(8);
        }

        // At least 160 seconds have been waited by now, and both cats that the save put in the
        // station's queue must have finished and left it.
        Assert.Empty(player.Station().Record.AssignedCats);
        player.WaitUntil(() => player.Notes.Exists(note => note.CollectibleInstance.CatID == visit.CatID), seconds: 600);
        // A picky customer might not take the cat offered, so one who is not picky is picked.
        // `CAT_002` was in the station's queue at the start, so serving with it also shows that it
        // came free again.
        var next = player.Find<CustomerBehaviour>(each => each.CustomerAI.IsWaitingForService && !each.Customer.IsPicky);
        player.WaitForNote(player.Serve(next, "CAT_002"));
    }

    [Fact]
    public void The_queue_screen_gives_a_waiting_time_only_for_cats_that_wait()
    {
        // A turn of 120 seconds is what the display below writes as `2m`. Raising the stations to
        // level 2 makes room for a second cat.
        using var player = Player.WithSave(Saves.Level(33).WithoutInterruptions()
            .With(world => world.CatStationInstanceDB.Items.ForEach(station => station.Level = 2))
            .WithRules(data => data.CatStationInfoDB.GetByID("STATION_001")!.InteractionTime = 120));
        player.GoToLounge();
        var station = player.Station("STATION_001");

        player.QueueCat(station);
        var queue = player.Find<StationQueueDisplay>();
        // The first cat starts its turn at once, so there is nothing to wait for: the time must be
        // hidden and its text empty too, not merely one of them.
        Assert.Equal(("", false), (queue.Node.Child<Label>("Time/Text").Text, queue.Node.Child("Time").IsActive));

        player.QueueCat(station);
        Assert.True(player.Sees("2m x 1"));
    }

    /// <summary>
    /// The second value is the start of the names of the animations that a cat plays at that
    /// station. It is matched as a prefix with case and punctuation exact, so renaming a clip's
    /// folder breaks its row here.
    /// </summary>
    [Theory]
    [InlineData("STATION_001", "Feeding_Station/")]
    [InlineData("STATION_002", "Whack A Mouse/")]
    [InlineData("STATION_003", "Karaoke/")]
    [InlineData("STATION_004", "Yarn Basket/")]
    [InlineData("STATION_005", "Yoga_Station/")]
    [InlineData("STATION_006", "Sleep_")]
    public void Cats_take_turns_at_a_station_and_leave_hearts(string id, string clip)
    {
        // At level 2 the station's queue is full with two cats, which is what the check for `Queue
        // - Full` needs. Turns are cut to 60 seconds to keep the waits short.
        using var player = Player.WithSave(Saves.Level(33).WithoutInterruptions()
            .With(world => world.CatStationInstanceDB.Items.ForEach(station => station.Level = 2))
            .WithRules(data => data.CatStationInfoDB.GetByID(id)!.InteractionTime = 60));
        player.GoToLounge();
        var station = player.Station(id);
        var first = player.QueueCat(station);
        // While the queue screen is open the station is drawn with a tint. The check after the
        // screen closes expects plain white again.
        Assert.NotEqual(Color.White, station.Animator.Skeleton.Skeleton.Tint);
        CatInstance[] cats = [first, player.QueueCat(station)];
        Assert.True(player.Sees("Queue - Full"));
        // A cat that only waits its turn is taken out of the world until the station is free.
        Assert.False(cats[1].IsInWorld);
        // A tap 2 units below the middle of the view falls outside the queue screen and closes it.
        player.TapAt(Camera.Main.View.Center + new Vector2(0, -2));
        player.WaitForScreen<StationQueueUIController>(shown: false);
        Assert.Equal(Color.White, station.Animator.Skeleton.Skeleton.Tint);

        foreach (var cat in cats)
        {
            player.WaitUntil(() => player.Cat(cat.ItemID).Animator.State.GetCurrent(0)?.Name.StartsWith(clip, StringComparison.Ordinal) == true);
            // A turn lasts 60 seconds, so 61 leaves one second of slack. The cats are walked in
            // queue order, because the second cannot start before the first has left.
            player.WaitUntil(() => !cat.IsAssignedToStation, seconds: 61);
            player.Wait(1);
            AssertEveryoneIsInPlace(player);
        }

        player.Tap(station.HeartButton);
        // The save holds no hearts of its own, so the balance after the tap is just the sum of
        // both cats' levels.
        player.WaitUntil(() => player.Balance(Currency.CatHearts) == cats.Sum(cat => cat.Level));
        Assert.Equal(cats.Sum(cat => cat.Level), station.Record.HeartsCollectedThisLevel);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Turns_that_end_while_the_player_is_away_are_paid(bool closed)
    {
        const string Yarn = "STATION_004";
        // Of the four ids in the queue, `CAT_404` stands for no cat. It must be passed over
        // without using up a turn or paying anything, while the cats around it, of levels 2 and 3,
        // are paid.
        using var player = Player.WithSave(Saves.Level(13).WithCat("CAT_001", 2).WithCat("CAT_002", 3)
            .WithStation(First, 2).WithStation("STATION_001", 2).WithStation(Yarn, 4, "CAT_001", "CAT_404", "CAT_002", "CAT_003"));
        // Read before the absence, as the turns that end meanwhile move the start time on.
        var start = player.Station(Yarn).Record.InteractionStartTime;
        player.GoToLounge();
        player.WaitUntil(() => player.Cat("CAT_001").Node.Position.Y > Floorplan.HighestHanging, what: "the cat to dive into the yarn");

        // Two and a half turns of 300 seconds, 750 in all: two turns end while the player is away
        // and the third is half done.
        var away = TimeSpan.FromSeconds(300 * 2.5);
        // Both ways of being away must give the same result: quitting and loading the save again,
        // or staying in memory in the background.
        if (closed)
        {
            player.Quit(away);
            player.GoToLounge();
        }
        else
        {
            player.Minimise(away);
        }

        // Looked up after the return and not before, so that the checks read the state the game
        // came back with.
        var record = player.Station(Yarn).Record;
        player.WaitUntil(() => player.Cat("CAT_003").Animator.State.GetCurrent(0)!.Name.StartsWith("Yarn", StringComparison.Ordinal));
        Assert.Equal(["CAT_003"], record.AssignedCats);
        // Levels 2 and 3 make the 5 hearts. The third turn counts from the end of the second, 600
        // seconds after the start, and not from the moment of the return.
        Assert.Equal((5, start.AddSeconds(600)), (record.HeartsToCollect, record.InteractionStartTime));
        // Half of the third turn, 150 seconds, is left at the most. The range allows up to 50
        // seconds for what ran before and after the absence.
        Assert.InRange(player.Get<StationManager>().GetSecondsUntilLastStationInteractionEnds(), 100, 150);
        AssertEveryoneIsInPlace(player);
    }

    [Fact]
    public void The_cat_hearts_that_a_station_asks_for_say_that_they_are_earned_there_not_those_on_the_dock()
    {
        // The hearts in hand (7) and those earned at the station (2) differ on purpose, so that a
        // label showing the wrong one of the two fails.
        using var player = Player.WithSave(Saves.Level(8).WithoutInterruptions().WithStation(First, 1).Holding(Currency.CatHearts, 7)
            .With(world => world.CatStationInstanceDB.GetByItemID(First)!.HeartsCollectedThisLevel = 2));
        player.GoToLounge();
        player.OpenStationPage();

        var asked = player.Find("StationInfoUI/CatHearts");
        Assert.Equal("Earned here", asked.Child<Label>("Caption").Text);
        Assert.StartsWith("2/", asked.Child<ProgressBar>("Bar").Text.Text);
        Assert.Equal("7", player.Find("StatusPanel/CatHearts").Get<StatusCounter>()!.Number.Node.Get<Label>()!.Text);
    }

    [Fact]
    public void An_upgrade_is_topped_up_on_the_second_tap_and_counts_once()
    {
        using var player = Player.WithSave(Saves.Level(8).WithoutInterruptions().WithStation(First, 1).WithStationItems(2, 0, 1)
            .WithGoals((GoalType.UpgradeStation, TrackedEvent.UpgradeStation, 5, "GOAL_LT_STATION"))
            .With(world => world.CatStationInstanceDB.GetByItemID(First)!.HeartsCollectedThisLevel = 5));
        player.GoToLounge();
        player.OpenStationPage("STATION_001");
        player.Tap("UpgradeButton");
        // The second station cannot be upgraded yet, and the tap must say so instead of doing
        // nothing.
        Assert.True(player.Sees("earlier stations"));
        player.Back();

        var gems = player.Balance(Currency.HC);
        player.OpenStationPage();
        player.Tap("TopUpButton");
        // The first tap on the top-up only asks for confirmation, so no gems may have gone. The
        // second one pays the 3 gems checked below.
        Assert.Equal(gems, player.Balance(Currency.HC));
        player.Tap("TopUpButton");
        player.Tap("UpgradeButton");

        Assert.Equal(gems - 3, player.Balance(Currency.HC));
        // The upgrade starts the count of hearts afresh: the 5 collected for level 1 do not carry
        // over to level 2.
        Assert.Equal((2, 0), (player.Station().Record.Level, player.Station().Record.HeartsCollectedThisLevel));
        // Topping up and upgrading are one upgrade to the goal, which therefore stands at 1 of its
        // 5.
        Assert.Equal(1, player.World.GoalInstanceDB.GetByItemID("saved-UpgradeStation")!.currentAmount);
    }

    [Fact]
    public void The_last_level_may_ask_for_little_and_leaves_nothing_to_ask_for()
    {
        using var player = Player.WithSave(Saves.Level(8).WithoutInterruptions().WithStation(First, 9).WithStationItems(0, 0, 7)
            .WithRules(data =>
        {
            // Reaching level 10 now takes no epics, legendaries or hearts, so one kind of item is
            // left to ask for.
            var last = data.CatStationUpgradeDB.GetByID("10")!;
            last.EpicsRequired = last.LegendarysRequired = last.HeartsRequired = 0;
        }));
        player.GoToLounge();
        player.OpenStationPage();
        // A requirement of zero must show as a full bar. An empty one would tell the player that
        // something is still missing.
        Assert.All(player.Find($"StationInventoryUI/{First}").FindAllInChildren<ProgressBar>(), segment => Assert.Equal(1, segment.Fill.FillAmount));
        Assert.Equal(1, player.Find("StationInfoUI/CatHearts/Bar").Get<ProgressBar>()!.Fill.FillAmount);
        Assert.Equal((true, false), (player.IsShown("Item1"), player.IsShown("Item2")));

        player.Tap("UpgradeButton");

        Assert.Equal(10, player.Station().Record.Level);
        // At the top level there is no next upgrade, so neither an item to bring nor a reward to
        // come may be shown.
        Assert.False(player.IsShown("Item1") || player.IsShown("NextReward"));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Wild_tapping_in_the_lounge_breaks_nothing(int seed)
    {
        var save = Saves.Level(14).WithoutInterruptions().WithStation(First, 4).WithStation("STATION_001", 1).WithStationItems(9, 9, 9);
        // Turns of 10 seconds make cats come and go all through the run. The seed fixes the random
        // moves, so a failure can be repeated.
        using var player = Player.WithSave(
            save.Holding(Currency.CatHearts, 60).WithRules(data => data.CatStationInfoDB.Items.ForEach(row => row.InteractionTime = 10)),
            seed: seed);
        // A random point of the view, given as fractions of its width and height. The height stops
        // at 0.8, which keeps the taps out of one fifth of the view.
        Vector2 Anywhere() => Camera.Main.View.At(new Vector2(Rng.Value, Rng.Value * 0.8f));

        for (var move = 0; move < 1200; move++)
        {
            // A stray tap can lead back to the café, so the lounge is asked for again before each
            // move.
            player.Get<MapContextManager>().RequestContextSwitch(MapID.Lounge);
            // Move 36 divides by both 9 and 4: it goes back if a menu is open and drags if none
            // is. Without the way back, the run could spend itself inside one menu.
            if (move % 9 == 0 && !player.Get<MenuManager>().AreAllMenusClosed)
                player.Back();
            else if (move % 4 == 0)
                player.Drag(Anywhere(), Anywhere());
            else
                player.TapAt(Anywhere());

            player.Step(Rng.Range(1, 12));
        }

        var queued = player.World.CatStationInstanceDB.Items.SelectMany(station => station.AssignedCats);
        // The flags on the cats and the ids in the queues are two records of one fact. Sorting
        // both lets them be compared as lists, so a cat queued twice or forgotten by either side
        // shows up.
        Assert.Equal(player.Get<CatManager>().Cats.Where(cat => cat.IsAssignedToStation).Select(cat => cat.ItemID).Order(), queued.Order());
        Assert.All(player.World.InventoryInstance.UpgradeItemsDictionary.Values, count => Assert.True(count >= 0));
    }

    /// <summary>
    /// Holds on either map, because it asks about the cats and customers that exist and not about
    /// what is in view. A cat still waiting in a queue must have no figure at all, since
    /// `IsInWorld` is false for it.
    /// </summary>
    static void AssertEveryoneIsInPlace(Player player)
    {
        var cats = player.FindAll<CatBehaviour>().FindAll(cat => !cat.Node.IsDoomed);
        // A cat has one figure at most. A switch of map that made a new one without removing the
        // old would fail here.
        Assert.Distinct(cats.Select(cat => cat.Cat.ItemID));
        Assert.All(cats, cat =>
        {
            Assert.True(cat.Cat.IsInWorld);
            // A cat on the map not shown still exists, but its renderer is off, so the two flags
            // have to agree both ways.
            Assert.Equal(cat.IsOnShownMap, cat.Animator.BaseRenderer.Enabled);
            // A cat at a station may be lifted off the floor by its animation, so its map and
            // action are checked in place of its height.
            if (cat.Cat.IsAssignedToStation)
                Assert.Equal((MapID.Lounge, CatAction.InteractWithStation), (cat.MapID, cat.CatAI.CurrentAction));
            else
                Assert.InRange(cat.Node.Position.Y, Floorplan.FloorFront - 1, Floorplan.HighestHanging);
        });
        Assert.All(player.FindAll<CustomerBehaviour>(), customer => Assert.Equal(MapID.Cafe, customer.MapID));
    }

    [Fact]
    public void The_lounge_introduces_itself_on_the_first_trip_upstairs_only()
    {
        using var player = Player.WithSave(Saves.Level(5));
        player.GoToLounge();
        player.DismissDialogue(ModalDialogueType.CatLoungeIntro);

        player.GoToCafe();
        player.GoToLounge();

        // The wait is expected to run out: three seconds without a dialogue count as none coming.
        Assert.False(player.TryWaitUntil(() => player.Get<ModalDialogueController>().IsShowing, seconds: 3));

        // Nor after a relaunch, while the first station is still to be built.
        player.GoToCafe();
        player.Relaunch();
        player.WaitForCafe();
        player.GoToLounge();

        Assert.False(player.TryWaitUntil(() => player.Get<ModalDialogueController>().IsShowing, seconds: 3));
    }

    /// <summary>
    /// A first trip upstairs can run from the lounge's introduction to the recap that ends its tutorial, so the recap brings
    /// news rather than the introduction again. Two lines tell the same when they share two words longer than "cat", such as
    /// "lucky" and "swaps" or "build" and "stations".
    /// </summary>
    [Fact]
    public void The_recap_that_ends_the_lounges_tutorial_tells_nothing_that_its_introduction_told()
    {
        List<string> introduction, recap;
        // Two separate games, the first disposed before the second is made, as the introduction
        // and the recap need different saves.
        using (var player = Player.WithSave(Saves.Level(5)))
        {
            player.GoToLounge();
            introduction = ShownLines(player, ModalDialogueType.CatLoungeIntro);
        }

        using (var player = Player.WithSave(Saves.Level(5).With(world => world.InventoryInstance.BurntInLateTutorialGoalIDs.Add("lt_luckycat"))))
        {
            for (var pull = 0; pull < 3; pull++)
            {
                // The counter has to read 0/3, 1/3 and 2/3 in turn before the next event goes out,
                // so an event cannot be sent before the tutorial is ready to count it. No real
                // rolls are needed.
                player.WaitUntil(() => player.Sees($"{pull}/3"));
                player.Get<StatisticsManager>().SendEvent(TrackedEvent.UseLuckyCat);
            }

            recap = ShownLines(player, ModalDialogueType.TutorialRecap);
        }

        // Without this, a dialogue whose labels were not found would give an empty list and pass
        // for having no repeats.
        Assert.Equal((3, 2), (introduction.Count, recap.Count));
        // Pairs both recap lines with all three lines of the introduction, six pairs in all, and
        // keeps those that share two or more different words.
        var repeats = recap.SelectMany(line => introduction, (line, told) => (line, told))
            .Where(pair => Words(pair.line).Intersect(Words(pair.told)).Count() >= 2)
            .Select(pair => $"\"{pair.line}\" after \"{pair.told}\"");
        Assert.Empty(repeats);

        static List<string> ShownLines(Player player, ModalDialogueType kind)
        {
            player.WaitForDialogue(kind);
            return player.Get<ModalDialogueController>().CurrentModalPanel!.Node.FindAllInChildren<Label>()
                .Where(label => label.Node.Name.StartsWith("Description", StringComparison.Ordinal) && label.Node.IsActiveInHierarchy && label.Text.Length > 0)
                .Select(label => label.Text)
                .ToList();
        }

        // Cuts a line at whatever is not a letter and drops a final "s", so that "swaps" and
        // "swap" count as one word. The length is checked after that: "cats" becomes "cat" and
        // falls out, while "stations" stays as "station".
        static IEnumerable<string> Words(string line) => line.ToLowerInvariant()
            .Split(line.Where(letter => !char.IsLetter(letter)).Distinct().ToArray(), StringSplitOptions.RemoveEmptyEntries)
            .Select(word => word.TrimEnd('s'))
            .Where(word => word.Length > 3 && word is not ("which" or "your" or "their" or "they" or "them" or "this" or "that" or "with"));
    }

    /// <summary>
    /// A young café has few cats, and they are dealt afresh across the whole room as the player comes back down, while the
    /// view at the player's window shows only a part of it: on every trip the first view of the café still shows a cat.
    /// </summary>
    [Fact]
    public void Coming_back_down_to_a_young_cafe_the_first_view_shows_a_cat()
    {
        Player.WindowSize.Value = new Vector2(669, 1190);
        // All cats after the first two are set to level 0 and taken out of the world, which leaves
        // two to be found in the view.
        using var player = Player.WithSave(Saves.Level(5).WithoutInterruptions()
            .With(world => world.CatInstanceDB.Items.Skip(2).ToList().ForEach(cat => (cat.Level, cat.IsInWorld) = (0, false))));
        player.ClearDialogues();
        for (var trip = 0; trip < 8; trip++)
        {
            player.GoToLounge();
            player.ClearDialogues();
            player.GoToCafe();
            // Taken straight after the switch with no panning, since it is the first view that has
            // to show a cat.
            var view = Camera.Main.View;
            var cats = player.FindAll<CatBehaviour>().ConvertAll(cat => cat.Node.Position.X);
            Assert.True(
                cats.Exists(x => x > view.Left && x < view.Right),
                FormattableString.Invariant($"Trip {trip}: the view from {view.Left:F1} to {view.Right:F1} shows none of the cats, at {string.Join(", ", cats)}."));
        }
    }

    [Fact]
    public void The_way_back_down_is_a_button_in_reach_wherever_the_lounge_is_panned()
    {
        using var player = Player.WithSave(Saves.Level(5));
        Assert.False(player.IsShown("CafeButton"));
        player.GoToLounge();
        player.DismissDialogue(ModalDialogueType.CatLoungeIntro);

        // An arrow at the edge points at a cat that wants attention at the far end, and takes the view there when tapped.
        var farEnd = new Node("FarEnd").At(Floorplan.FirstLoungeLeft + 1, -1);
        // The target has to be in the scene before the guidance is pointed at it.
        player.Host.Scene.Add(farEnd);
        player.Get<HintsManager>().SoftGuidance.SetTargetToGuideTowards(farEnd);
        player.Tap(player.Find("WallHintLeft"));
        player.WaitUntil(() => Camera.Main.View.Contains(farEnd.Position));

        player.Tap("CafeButton");
        // The map's id can change before the switch is over, so the wait asks for both before
        // looking at the button.
        player.WaitUntil(() => player.Get<MapContextManager>() is { CurrentMapContext: MapID.Cafe } maps && !maps.IsMapContextTransitionInProgress());
        Assert.False(player.IsShown("CafeButton"));
    }

    [Fact]
    public void The_arrow_at_the_hearts_stays_downstairs_where_the_hearts_are()
    {
        using var player = Player.WithSave(Saves.Level(5));
        player.Get<HUDUIController>().GetStatusPanel()!.ShowHeartIconHint();
        // The result is not used: the lookup itself checks that the hint is there, here and again
        // after the return.
        player.Find("TapHeartIconHint");

        player.GoToLounge();
        player.DismissDialogue(ModalDialogueType.CatLoungeIntro);
        Assert.False(player.IsShown("TapHeartIconHint"));

        player.GoToCafe();
        player.Find("TapHeartIconHint");
    }
}
