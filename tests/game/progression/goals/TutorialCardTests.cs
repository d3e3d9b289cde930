/*
 * Plays tutorial steps through a headless Player and checks what is paid, what is shown and which
 * step comes next. A save built with OnTutorialSteps puts the player at chosen steps; the test
 * then taps, waits or restarts the game with Quit. WaitUntil demands that something happens within
 * its time, while a false TryWaitUntil proves that it did not happen for that long. Help for stuck
 * players is tested by such pairs: a quiet stretch first, then a deadline.
 */
using Pawlour.StandIns;

namespace Pawlour.Tests.Goals;

public sealed class TutorialCardTests
{
    [Fact]
    public void The_last_step_is_paid_once_even_if_the_game_closes_before_its_celebration()
    {
        using var player = Player.WithSave(Saves.Level(2).OnTutorialSteps("t_hearts1"));
        var fish = player.Balance(Currency.SC);
        player.Tap("HeartsImage");

        // Quitting straight after the tap leaves no time for the celebration, so the 3 fish have
        // to come from what the next start finds in the save.
        player.Quit();
        player.WaitUntil(() => player.Sees("You're a natural!") && player.Balance(Currency.SC) == fish + 3);
        // A second restart and five idle seconds give a repeated payment its chance to show; the
        // balance must still be 3 above the start.
        player.Quit();
        player.Wait(5);

        Assert.Equal(fish + 3, player.Balance(Currency.SC));
        Assert.All(player.Get<GoalManager>().Goals, goal => Assert.False(goal!.SoloGoal));
    }

    [Fact]
    public void Steps_finished_behind_a_menu_or_before_being_asked_are_each_paid_when_it_closes()
    {
        // All cats start at level 0, so levelling up CAT_002 both adopts it and meets the
        // levelling step, which has not been asked for yet.
        using var player = Player.WithSave(Saves.Level(3)
            .With(world => world.CatInstanceDB.Items.ForEach(cat => cat.Level = 0))
            .OnTutorialSteps(TutorialGoals.Adopt, "t_levelcat1", "t_hearts1"));
        var tokens = player.Balance(Currency.Tokens);
        player.OpenCatPage("CAT_002");
        player.Tap("LevelUpButton");
        player.Wait(6);
        // Six seconds after the purchase nothing has been paid, because the cat's page is still
        // open.
        Assert.Equal(tokens, player.Balance(Currency.Tokens));

        player.Back();
        player.Wait(1);
        player.Back();

        player.WaitUntil(() => player.Sees("Tap the heart"), 20);
        // Both rewards must arrive, 5 tokens and 10; a step skipped because it was already met
        // would leave the sum short.
        player.WaitUntil(() => player.Balance(Currency.Tokens) == tokens + 5 + 10);
    }

    [Fact]
    public void A_basket_earned_just_before_the_game_closes_leaves_its_experience_to_be_picked_up()
    {
        using var player = Player.WithSave(Saves.Level(2).OnTutorialSteps("t_earnbasket1", "t_startbasket1"));
        var inventory = player.Get<InventoryManager>();
        // Adding exactly the hearts that are needed earns the basket without playing for them.
        inventory.ModifyCurrency(Currency.Hearts, inventory.GetHeartsNeeded());
        // Read before the game closes, as the amount is compared with the balance after the
        // restart.
        var xp = player.Get<DeliveryManager>().LastEarnedDelivery!.DeliveryInfoData!.XP;

        player.Quit();
        player.Tap(player.Find<CollectibleBehaviour>(pickup => pickup.CollectibleInstance.Currency == Currency.XP));

        // The balance must equal the basket's experience, not just grow by it, so this relies on a
        // save that starts with none.
        player.WaitUntil(() => player.Balance(Currency.XP) == xp);
    }

    [Fact]
    public void The_seat_is_pointed_out_as_soon_as_the_wallpaper_is_up()
    {
        using var player = Player.WithSave(Saves.Level(2).Holding(Currency.Tokens, 50)
            .OnTutorialSteps(TutorialGoals.ChooseWall, TutorialGoals.ChooseSeat));
        var hand = player.Get<HintsManager>().DragHint.Node;
        var tray = player.Get<FurnitureModeUIController>().Panel!;
        player.StartDecorating();
        player.WaitUntil(() => hand.IsActiveInHierarchy);

        // Places whatever piece the tray itself suggests, so the test does not depend on a
        // particular wallpaper; the 50 tokens in the save are there to pay for it.
        player.DropFurniture(tray.SuggestedCard!.ReferencedFurnitureData.ID, Camera.Main.View.Center);
        player.Answer();

        // Both must hold at once: the step has moved on to the seat and the hand is showing again.
        // The tray's suggestion is then checked to have changed to a normal piece.
        player.WaitUntil(() => player.Get<GoalManager>().IsGoalActive(TutorialGoals.ChooseSeat) && hand.IsActiveInHierarchy);
        Assert.Equal(FurnitureType.Normal, tray.SuggestedCard!.ReferencedFurnitureData.FurnitureType);
        Assert.True(player.Get<FurnitureModeUIController>().IsShowing);
    }

    [Fact]
    public void A_last_step_that_is_a_new_level_lets_the_level_be_celebrated_before_the_farewell()
    {
        using var player = Player.WithSave(Saves.Level(2).OnTutorialSteps("t_levelup1"));
        var inventory = player.Get<InventoryManager>();
        // Only the missing experience is given, so the pickup reaches the next level exactly: with
        // 100 required and 30 held it would be 70.
        var lacking = inventory.GetXPRequiredForNextLevel() - player.World.InventoryInstance.XP;

        player.Get<CollectibleManager>().CreateCollectible(Currency.XP, lacking, Camera.Main.View.Center, autoCollect: true);

        // Answering the level's dialogue before looking for the farewell is what fixes their
        // order.
        player.Answer(ModalDialogueType.LevelUp);
        player.WaitUntil(() => player.Sees("You're a natural!"));
    }

    [Fact]
    public void Help_opens_by_itself_for_a_player_who_is_stuck_but_not_while_they_are_in_a_menu()
    {
        using var player = Player.WithSave(Saves.Level(2).OnTutorialSteps("t_hearts1"));
        player.OpenGoals();
        // A minute in the goals window is longer than the help needs outside it, so its absence
        // below shows that time in a menu does not count.
        player.Wait(60);
        Assert.True(player.IsShown("TutorialNote") && !player.IsShown("AllGoalsCompleteHolder"));
        player.Back();

        // Once the window is closed the count starts from nothing: no help for 35 seconds, then
        // help within 15 more.
        Assert.False(player.TryWaitUntil(() => player.IsShown("HelpTile1"), 35));
        player.Find("HelpTile1", 15);
    }

    /// <summary>
    /// Every step of the lounge's tutorial shows its help to a player who has made no progress at it for a minute; the first
    /// too, whose stairs stand out of the café's first view.
    /// </summary>
    [Theory]
    [InlineData("lt_lounge", GoalType.GoToMap)]
    [InlineData("lt_luckycat", GoalType.UseLuckyCat)]
    [InlineData("lt_station", GoalType.UpgradeStation)]
    [InlineData("lt_assign", GoalType.AssignToStation)]
    public void Each_step_of_the_lounges_tutorial_shows_its_help_to_a_player_who_is_stuck(string step, GoalType type)
    {
        using var player = Player.WithSave(Saves.Level(5).With(world => world.InventoryInstance.BurntInLateTutorialGoalIDs.Add(step)));
        player.WaitUntil(() => player.Get<TutorialUIController>().GetTutorialGoalInstance()?.ItemID == step);

        var dialogues = player.Get<ModalDialogueController>();
        // The pattern asks for the type of dialogue as well as an open one, so another dialogue
        // cannot satisfy the wait and the cast below cannot fail on it.
        player.WaitUntil(() => dialogues is { IsShowing: true, CurrentModalBase: ModalGoalHelpBase }, seconds: 90, what: $"the help of {step}");
        Assert.Equal(type, ((ModalGoalHelpBase)dialogues.CurrentModalBase!).GoalType);
    }

    [Fact]
    public void Help_does_not_open_by_itself_over_the_events_window()
    {
        using var player = Player.WithSave(Saves.Level(2).OnTutorialSteps("t_hearts1"));
        player.Get<IGEventManager>().StartFakeDebugEvent();
        player.Tap("EventButton");
        player.Find("EventUI/Window");

        // The help would be due well within this minute, so the open events window must be what
        // holds it back; it has to appear after the window closes.
        Assert.False(player.TryWaitUntil(() => player.IsShown("HelpTile1"), 60));
        player.Tap("EventUI/CloseButton");
        player.Find("HelpTile1", 60);
    }

    [Fact]
    public void Help_opens_by_itself_for_an_idle_player_and_again_after_as_long_but_never_over_the_developer_menu_or_while_they_tap()
    {
        using var player = Player.Welcomed(new LaunchOptions(Developer: true));
        var step = player.Get<TutorialUIController>().GetTutorialGoalInstance()!;
        var dialogues = player.Get<ModalDialogueController>();
        // Twice the step's own delay, so the waits follow the data: a delay of 30 seconds gives
        // 60.
        var longWhile = step.SecondsToForceHelp * 2;

        player.Tap("OpenDevMenu");
        Assert.False(player.TryWaitUntil(() => dialogues.IsShowing, seconds: longWhile));
        player.Tap("CloseDevMenu");

        // Tapping about an empty floor is not being stuck.
        for (var tap = 0; tap < 4; tap++)
        {
            player.TapAt(Camera.Main.View.Center + new Vector2(0, -2));
            // Each pause is 0.6 of the delay, and the four together are 2.4 delays. Help would
            // open during the second pause if a tap did not start the count again.
            Assert.False(player.TryWaitUntil(() => dialogues.IsShowing, seconds: step.SecondsToForceHelp * 0.6f));
        }

        player.WaitUntil(() => dialogues.IsShowing, seconds: longWhile);
        player.DismissDialogue(ModalDialogueType.GoalHelp);

        // Closing it is a touch too: the help comes back only after as long again without one.
        Assert.False(player.TryWaitUntil(() => dialogues.IsShowing, seconds: step.SecondsToForceHelp * 0.6f));
        player.WaitUntil(() => dialogues.IsShowing, seconds: longWhile);
        // The very same goal object must still be current, so showing the help twice has neither
        // finished the step nor replaced it.
        Assert.Same(step, player.Get<TutorialUIController>().GetTutorialGoalInstance());
    }

    [Theory]
    [InlineData("developer menu")]
    [InlineData("save")]
    public void Adopting_the_first_cat_is_done_however_the_cat_came(string how)
    {
        // In the save the cat is there before the step is ever looked at; in the other case the
        // developer command gives it while the step is running.
        using var player = how == "save"
            ? Player.Developing(Saves.Level(1).WithCat("CAT_001", 1).Holding(Currency.Tokens, 0)
                .OnTutorialSteps(TutorialGoals.Adopt, TutorialGoals.Assign))
            : Player.Welcomed(new LaunchOptions(Developer: true));
        if (how != "save")
        {
            player.Command("GiveAllCatsButton");
            player.Tap("CloseDevMenu");
        }

        var tutorial = player.Get<TutorialUIController>();
        // A balance of exactly 5 means that the adoption step was paid once, and that the player
        // held no tokens before it.
        player.WaitUntil(() => tutorial.GetTutorialGoalInstance()?.ItemID == TutorialGoals.Assign && player.Balance(Currency.Tokens) == 5);
    }

    [Fact]
    public void The_lounge_tutorial_waits_for_its_level_and_ends_with_a_recap()
    {
        using var player = Player.WithSave(Saves.Level(4)
            .With(world => world.InventoryInstance.BurntInLateTutorialGoalIDs.Add("lt_luckycat")));
        var goals = player.Get<GoalManager>();
        // At level 4 the step is already in the save but must not become the current goal.
        Assert.False(goals.IsCurrentSoloGoal());

        // The level is written straight into the world, with no level-up dialogue, and the restart
        // lets the tutorial find it on loading.
        player.World.InventoryInstance.Level = 5;
        player.Quit();
        for (var pull = 0; pull < 3; pull++)
        {
            // Waiting for the shown count, 0/3, 1/3 and then 2/3, makes sure that each event is
            // counted before the next is sent. The events stand for pulls, so no cat has to be
            // played.
            player.WaitUntil(() => player.Sees($"{pull}/3"));
            player.Get<StatisticsManager>().SendEvent(TrackedEvent.UseLuckyCat);
        }

        player.WaitUntil(() => player.Sees("The lounge is open!"));
        Assert.False(player.Get<GoalManager>().IsCurrentSoloGoal());
    }
}
