/*
 * Checks the daily goals: how game events advance them, how they and their shared bonus pay out,
 * when they are replaced and when the progress card may appear. Tests start from a save with known
 * goals or insert a goal of their own, then advance it through the interface or by sending tracked
 * events to the statistics manager. The goal manager's list and the world's stored goals are then
 * compared with what was expected. Time zones are set explicitly where the local day decides the
 * result.
 */
namespace Pawlour.Tests.Goals;

public sealed class DailyGoalTests
{
    /// <summary>
    /// A fixed nine hours ahead of UTC with no daylight saving, so local midnight falls at 15:00
    /// UTC and the local and UTC dates differ for part of the day.
    /// </summary>
    static readonly TimeZoneInfo FarEast = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(9), "East", "East");

    /// <summary>
    /// Builds a new save at each use, so tests do not share state. The two cats are at level zero,
    /// not yet adopted, so raising the first one both adopts it and counts as a level gained.
    /// </summary>
    static Save ThreeEasyGoals => Saves.Level(4).WithCat("CAT_003", 0).WithCat("CAT_004", 0).WithGoals(
        (GoalType.AdoptCat, TrackedEvent.AdoptCat, 1, "Adopt a cat"),
        (GoalType.LevelUpCats, TrackedEvent.CatLevelUp, 2, "Level up two cats"),
        (GoalType.CheckHeartsPanel, TrackedEvent.CheckHeartsPanel, 1, "Look at your hearts"));

    [Fact]
    public void Three_goals_advance_are_collected_pay_the_bonus_and_change_at_local_midnight()
    {
        // 14:00 UTC is 23:00 in this zone, one hour before the goals change.
        using var player = Player.WithSave(ThreeEasyGoals, utcNow: new DateTime(2027, 2, 10, 14, 0, 0, DateTimeKind.Utc), zone: FarEast);
        var goals = player.Get<GoalManager>();
        var todays = goals.Goals.ToList();

        player.Tap("HeartsImage");
        player.WaitUntil(() => player.IsShown("GoalPopupUI/Card") && player.Sees("Look at your hearts"));
        player.TapAt(Camera.Main.Node.Position);
        player.OpenCatPage("CAT_003");
        player.Tap("LevelUpButton");
        player.Wait(5);
        // One tap has completed the adoption goal and taken the level goal to 1 of 2. The next
        // cat's first level supplies the second.
        Assert.Equal(1, todays[1]!.currentAmount);
        player.Tap("NextButton");
        player.Tap("LevelUpButton");
        player.OpenGoals();

        var fish = player.Balance(Currency.SC);
        player.Tap("Goal1/CollectButton");
        // Asks a card for its reward directly, straight after a collection, to show that a goal
        // cannot pay twice: the total for all three must still be 30.
        player.Find<GoalCardBase>().GiveReward();
        player.Tap("Goal2/CollectButton");
        player.Tap("Goal3/CollectButton");
        player.Wait(5);
        Assert.Equal(fish + 30, player.Balance(Currency.SC));

        // The bonus is drawn by the game, so its currency and quantity are read from the goal and
        // not assumed.
        var bonus = Gift.Parse(goals.AllCompleteGoalInstance!.RewardType)!.Value;
        var before = player.Balance(bonus.Currency!.Value);
        player.Tap("AllGoalsCompleteHolder/CollectButton");
        player.WaitUntil(() => player.Balance(bonus.Currency.Value) == before + bonus.Quantity);
        Assert.False(player.IsShown("CollectButton"));

        // 23:00 plus 55 minutes, and the short waits so far, is still before midnight, so the
        // goals must be unchanged. Five minutes more crosses it, and none of the old goals may
        // remain.
        player.Minimise(TimeSpan.FromMinutes(55));
        player.Wait(12);
        Assert.Equal(todays, goals.Goals);

        player.Minimise(TimeSpan.FromMinutes(5));
        player.WaitUntil(() => !goals.Goals.Intersect(todays).Any());
        Assert.Equal(3, goals.Goals.Select(goal => goal!.Type).Distinct().Count());
        Assert.True(goals.AllCompleteGoalInstance is { currentAmount: 0, RewardGiven: false });
        // Three goals and the bonus: yesterday's entries must have been removed, not just hidden.
        Assert.Equal(4, player.World.GoalInstanceDB.Items.Count);
    }

    /// <summary>The card drops in at the top of the screen, where a sheet, a window or a dialogue has its title.</summary>
    [Theory]
    [InlineData("sheet")]
    [InlineData("window")]
    [InlineData("dialogue")]
    public void A_goal_that_moves_under_a_sheet_window_or_dialogue_shows_its_card_once_that_has_closed(string over)
    {
        using var player = Player.WithSave(ThreeEasyGoals);
        var (settings, catPage, collection, dialogues) = (player.Get<SettingsUIController>(), player.Get<CatInfoUIController>(),
            player.Get<CatInventoryUIController>(), player.Get<ModalDialogueController>());
        var crossed = 0;
        // Checks on every step, not only at the end, so that even a brief appearance of the card
        // over an open screen is counted. Any scale above zero is enough.
        player.Stepped += () => crossed += IsUp() && CardShows(0) ? 1 : 0;

        switch (over)
        {
            case "sheet":
                player.OpenCatPage("CAT_003");
                player.Tap("LevelUpButton");
                break;
            case "window":
                player.Tap("SettingsButton");
                // Waits until the window has stopped moving, so the goal advances while it is
                // fully open.
                player.WaitUntil(() => settings is { IsShowing: true, IsAnimating: false });
                player.Get<StatisticsManager>().SendEvent(TrackedEvent.CheckHeartsPanel);
                break;
            default:
                player.Get<ModalDialogueManager>().CreateNotificationDialogue("SHOP_THANKS_TITLE", "EVENT_DIALOG_REWARD_TITLE");
                player.WaitForDialogue();
                player.Get<StatisticsManager>().SendEvent(TrackedEvent.CheckHeartsPanel);
                break;
        }

        // Long enough for a card that wrongly ignored the open screen to appear and be counted.
        player.Wait(4);
        if (over == "dialogue")
            player.DismissDialogue();
        else
            player.Back();

        // The page goes back to the collection, another sheet.
        if (over == "sheet")
        {
            player.WaitUntil(() => !catPage.IsShowing);
            player.Wait(2);
            player.Back();
        }

        // The card must now grow to more than 0.9 of its size with nothing else open, so it was
        // held back and not dropped.
        player.WaitUntil(() => !IsUp() && CardShows(0.9f), seconds: 10);
        // An adoption is a cat's first level too; the goal that moved last is the one shown.
        Assert.True(player.Sees(over == "sheet" ? "Level up two cats" : "Look at your hearts"));
        Assert.Equal(0, crossed);

        bool IsUp() => settings.IsShowing || catPage.IsShowing || collection.IsShowing || dialogues.IsShowing;

        // IsShown is tested first, so the card is looked up only when it is there.
        bool CardShows(float scale) => player.IsShown("GoalPopupUI/Card") && player.Find("GoalPopupUI/Card").LocalScale.X > scale;
    }

    [Fact]
    public void A_goal_left_uncollected_overnight_lapses_but_counts_towards_the_new_bonus()
    {
        using var player = Player.WithSave(ThreeEasyGoals);
        // Completes the goal without collecting its reward, the state that is carried over the
        // night.
        player.Get<StatisticsManager>().SendEvent(TrackedEvent.CheckHeartsPanel);
        var fish = player.Balance(Currency.SC);

        player.Quit(returnAfter: TimeSpan.FromDays(1));

        Assert.False(player.Get<GoalManager>().IsGoalActive("saved-CheckHeartsPanel"));
        // The new day's bonus starts at 1 instead of 0, which is the credit for the finished goal.
        // The unchanged fish balance shows that the goal's own reward is lost.
        Assert.Equal(1, player.Get<GoalManager>().AllCompleteGoalInstance!.currentAmount);
        Assert.Equal(fish, player.Balance(Currency.SC));
    }

    [Fact]
    public void A_scripted_goal_made_in_the_small_hours_lasts_the_local_day()
    {
        // 16:00 UTC is 01:00 on 11 February in this zone, while the UTC date is still the 10th. A
        // lifetime taken from the UTC date would end at that day's local midnight, 15:00 UTC, and
        // so be over already.
        using var player = Player.WithSave(Saves.Level(4), utcNow: new DateTime(2027, 2, 10, 16, 0, 0, DateTimeKind.Utc), zone: FarEast);
        var goals = player.Get<GoalManager>();
        player.Get<DataManager>().GoalInfoDB.Items.Add(new GoalInfoData { ID = "story", Amount = 5, Description = "GOAL_COLLECT" });
        // Listing the ID here makes the next draw include this goal, so the test does not depend
        // on chance.
        player.World.InventoryInstance.BurntInGoalIDs.Add("story");

        goals.GetNewGoals(forceNew: true);

        Assert.True(goals.IsGoalActive("story"));
        // No reset may be due straight after the draw; otherwise the scripted goal would be
        // replaced at once.
        Assert.False(goals.CheckGoalsDailyReset());
    }

    [Fact]
    public void An_event_counts_only_when_its_details_fit_the_goal()
    {
        const string idleCat = """{"ItemID":"CAT_001","SnapshotObjectiveType":1,"InteractionState":2}""";
        const string busyCat = """{"ItemID":"CAT_002","SnapshotObjectiveType":1,"InteractionState":1}""";
        var twoIdleCats = new SnapshotObjectiveInstance(2, "-", SnapshotObjectiveType.Cat, SnapshotInteractionState.NotInteracting);
        using var player = Player.WithSave(Saves.Level(4));

        Check(new() { Type = GoalType.AssignCat, CatID = "CAT_002" }, TrackedEvent.CustomerInteraction, 1,
            new() { ["CatID"] = "CAT_002" }, new() { ["CatID"] = "CAT_001" }, null);
        Check(new() { Type = GoalType.AssignTrait, Trait = CatTrait.Shy }, TrackedEvent.CustomerInteraction, 1,
            new() { ["CatTrait"] = "Shy" }, new() { ["CatTrait"] = "Chill" });
        // Only the gain counts: 7 is added and the -3 is ignored, so the result is 7 and not 4.
        Check(new() { Type = GoalType.Earn, CollectType = Currency.SC }, TrackedEvent.EarnSC, 7,
            new() { ["EarnType"] = "SC", ["Amount"] = "7" }, new() { ["EarnType"] = "SC", ["Amount"] = "-3" });
        // Counts different customers: Ada twice and Bo once make 2.
        Check(new() { Type = GoalType.CheckBio }, TrackedEvent.BioOpened, 2,
            new() { ["CustomerName"] = "Ada" }, new() { ["CustomerName"] = "Ada" }, new() { ["CustomerName"] = "Bo" });
        Check(new() { Type = GoalType.Minigame, Minigame = MinigameType.Coffee }, TrackedEvent.Minigame, 1,
            new() { ["MinigameType"] = "Coffee" }, new() { ["MinigameType"] = "Brush" });
        // Three events are expected to give 2, so one that does not name WorldWall counts as well.
        // This differs from the cat goal above, where only the matching event counts.
        Check(new() { Type = GoalType.PlaceFurniture, VarString = "WorldWall" }, TrackedEvent.PlaceFurniture, 2,
            new() { ["VarString"] = "WorldWall" }, new() { ["VarString"] = "Normal" }, null);
        // The goal asks for two cats with the same interaction state. The first photo has both,
        // the second has one in another state, and the third lists no cats.
        Check(new() { Type = GoalType.Photo, VarString = twoIdleCats.ToJson() }, TrackedEvent.TakeSnapshot, 1,
            new() { ["0"] = idleCat, ["1"] = idleCat }, new() { ["0"] = idleCat, ["1"] = busyCat },
            new() { ["FULL_CAFE_STATUS"] = "true" });

        // Runs one goal against a series of payloads. The target of 100 is far above any expected
        // count, so the goal never completes and stops counting midway. The goal's type is
        // compared along with the amount so that a failure names the case.
        void Check(GoalInfoData row, TrackedEvent sent, int expected, params Dictionary<string, string>?[] payloads)
        {
            (row.ID, row.Amount, row.EventType) = ("under test", 100, sent);
            var goal = new GoalInstance(row, Time.LocalNow);
            player.World.GoalInstanceDB.Items.Insert(0, goal);
            // Without forcing new goals, this makes the manager take up the goal just inserted in
            // the store.
            player.Get<GoalManager>().GetNewGoals(forceNew: false);

            foreach (var payload in payloads)
                player.Get<StatisticsManager>().SendEvent(sent, payload);

            Assert.Equal((row.Type, expected), (goal.Type, (int)goal.currentAmount));
        }
    }

    [Fact]
    public void A_bonus_that_does_not_suit_the_event_is_redrawn_with_its_progress_unless_collected()
    {
        // The date is years before the calendar's first event, so none is running and a bonus in
        // event currency does not suit.
        using var player = Player.WithSave(Saves.Level(4), utcNow: new DateTime(2020, 1, 20, 12, 0, 0, DateTimeKind.Utc));
        var goals = player.Get<GoalManager>();
        (goals.AllCompleteGoalInstance!.RewardType, goals.AllCompleteGoalInstance.currentAmount) = ("EC:50", 2);

        goals.HandleEventStatusUpdated(false);

        // Exactly one bonus may exist afterwards: the new one replaces the old and takes over its
        // progress of 2.
        var redrawn = Assert.Single(player.World.GoalInstanceDB.Items, goal => goal.Type == GoalType.AllComplete);
        Assert.Equal(2, redrawn.currentAmount);
        Assert.DoesNotContain("EC", redrawn.RewardType);

        (redrawn.RewardType, redrawn.RewardGiven) = ("EC:50", true);
        // Once the reward has been given, the same instance must stay, even with an unsuitable
        // currency; a fresh bonus could be collected a second time.
        goals.HandleEventStatusUpdated(false);
        Assert.Same(redrawn, goals.AllCompleteGoalInstance);
    }
}
