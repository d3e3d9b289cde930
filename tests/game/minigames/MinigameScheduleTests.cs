/*
 * Checks when minigames are offered: from which level progress, how far apart, and what holds them
 * back. Most tests start from Scheduling, which welcomes chosen kinds and gives them a short
 * cadence, and then look for a host within a time limit. A wait that must find nothing is as much
 * a part of the check as one that must succeed.
 */
namespace Pawlour.Tests.Minigames;

public sealed class MinigameScheduleTests
{
    [Fact]
    public void Offers_begin_halfway_through_level_two()
    {
        using var player = Scheduling(Saves.Level(2), 10, MinigameType.Brush);
        var inventory = player.Get<InventoryManager>();

        // If the next level needs 100 XP, 49 are added here and nothing may come for four
        // cadences; the 1 added below reaches half.
        inventory.ModifyCurrency(Currency.XP, inventory.GetXPRequiredForNextLevel() / 2 - 1);
        Assert.False(player.TryWaitUntil(() => player.MinigameHost() != null, 40));

        inventory.ModifyCurrency(Currency.XP, 1);
        Assert.IsType<MinigameBrushCat>(player.AcceptMinigame(patience: 60));
    }

    [Fact]
    public void A_customer_orders_once_they_have_a_cat()
    {
        using var player = Scheduling(Saves.Level(6), 10, MinigameType.Coffee);
        Assert.False(player.TryWaitUntil(() => player.MinigameHost() != null, 15));

        player.Serve(player.WaitForCustomer());

        Assert.IsType<MinigameMakeCoffee>(player.AcceptMinigame());
    }

    [Fact]
    public void An_untapped_mess_holds_everything_back_and_then_its_cadence_runs_again()
    {
        using var player = Scheduling(Saves.Level(6), 40, MinigameType.RakeLeaves);
        // The wait spans three cadences of 40, yet only one mess may be there.
        player.Wait(130);
        Assert.Single(player.FindAll<MinigameInitiator>());

        player.AcceptMinigame();
        player.WinMinigame();

        // No offer within 34 and one within 8 more puts it between 34 and 42 after the win, around
        // the cadence of 40.
        Assert.False(player.TryWaitUntil(() => player.MinigameHost() != null, 34));
        Assert.True(player.TryWaitUntil(() => player.MinigameHost() != null, 8));
    }

    [Fact]
    public void Offers_are_twenty_seconds_apart_however_short_the_cadence()
    {
        using var player = Scheduling(Saves.Level(6), 1, MinigameType.RakeLeaves);
        var minigames = player.Get<MinigameManager>();
        player.AcceptMinigame();
        var first = minigames.LastMinigameTimestamp;
        player.WinMinigame();

        player.AcceptMinigame();
        Assert.InRange(minigames.LastMinigameTimestamp - first, 20, 21);
    }

    [Fact]
    public void A_host_who_declines_does_not_stall_the_schedule()
    {
        using var player = Scheduling(Saves.Level(9), 1, MinigameType.Coffee);
        var minigames = player.Get<MinigameManager>();
        // This customer has not been served, so they have no cat when their turn as host comes.
        minigames.RegisterForMinigame(MinigameType.Coffee, player.WaitForCustomer().Customer);

        // A timestamp above zero shows that the schedule has had its turn; only then does the flag
        // below tell anything.
        player.WaitUntil(() => minigames.LastMinigameTimestamp > 0);

        Assert.False(minigames.IsMinigameWaitingToStart);
    }

    [Fact]
    public void The_chest_keeps_its_hours_across_restarts()
    {
        using var player = Player.NewGame();
        player.Consent();
        player.WaitForCafe();
        player.World.InventoryInstance.Level = 4;

        // The absences add up: the chest is there at once, gone after three hours and back after
        // five.
        foreach (var (hoursAway, isThere) in ((int, bool)[])[(0, true), (3, false), (2, true)])
        {
            player.Quit(TimeSpan.FromHours(hoursAway));
            // Cleared after each return, so that an offer still marked as waiting does not decide
            // what is found.
            player.Get<MinigameManager>().SetMinigameWaitingToStart(false);
            player.Wait(3);
            Assert.Equal(isThere, player.FindAll<MinigameInitiator>().Count == 1);
        }
    }

    [Fact]
    public void Time_spent_before_the_cafe_opens_does_not_count()
    {
        using var player = Player.Launching();
        Saves.Level(6).WriteFile(player.Get<DataManager>());
        player.Wait(1900);
        player.Consent();
        player.WaitForCafe();

        Assert.False(player.TryWaitUntil(() => player.MinigameHost() != null, 10));
    }

    /// <summary>
    /// The cadence goes into every row, not just those of the chosen kinds, and the timers are
    /// reset afterwards so that they start from it. The caller disposes of the player.
    /// </summary>
    static Player Scheduling(Save save, float cadence, params MinigameType[] kinds)
    {
        var player = Player.WithSave(save);
        player.WelcomeMinigames(kinds);
        foreach (var row in player.Get<DataManager>().MinigameSettingsDB.Items)
            row.Cadence = cadence;

        player.Get<MinigameManager>().ResetMinigameTimers();
        return player;
    }
}
