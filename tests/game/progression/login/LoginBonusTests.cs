/*
 * Tests the ladder of twelve login gifts: where its window and flying pictures may appear, when a
 * gift can be claimed, and how the ladder begins and ends. OnLoginDay sets how many gifts have
 * been taken, and LoginBonusDay goes up by one with each claim. Time passes either by Quit with a
 * time span, which closes the game for that long, or by CheatTime while it runs.
 */
namespace Pawlour.Tests.Progression;

public sealed class LoginBonusTests
{
    const string Claim = "LoginBonusUI/ClaimButton";

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1080, 1920)]
    public void The_days_gifts_leave_the_counters_that_they_fly_to_in_view(int width, int height)
    {
        using var player = Player.WithSave(Saves.Level(3).OnLoginDay(0));
        player.Runtime.ScreenSize = new Vector2(width, height);
        player.Find("LoginBonusUI/Day12");
        player.Wait(1);

        var (window, counters) = ((RectNode)player.Find("LoginBonusUI/Window"), (RectNode)player.Find("StatusPanel/Counters"));
        // Heights grow upwards here, so the window's Y is its lower edge and has to lie above the
        // top edge of the counters.
        Assert.True(window.WorldRect.Y > counters.WorldRect.Top, $"The window reaches down to {window.WorldRect.Y}, over the counters up to {counters.WorldRect.Top}.");
    }

    [Fact]
    public void The_days_gift_leaps_within_its_card_and_flies_off_without_crossing_the_words_above()
    {
        using var player = Player.WithSave(Saves.Level(3).OnLoginDay(0));
        var words = ((RectNode)player.Find("LoginBonusUI/Description")).WorldRect;
        var gift = (RectNode)player.Find("LoginBonusUI/Day1/RewardIcon");
        var (over, flew) = (0, false);
        player.Stepped += () =>
        {
            // The flights are looked up at every step because they exist only for a while after
            // the claim.
            var flights = player.FindAll<PurchaseItem>().ConvertAll(flight => flight.RectNode);
            flew |= flights.Count > 0;
            over += flights.Append(gift).Count(picture => picture.IsActiveInHierarchy && picture.WorldRect.Overlaps(words));
        };

        player.Tap(Claim);
        player.Wait(3);
        // Without a flight seen, a count of zero overlaps would prove nothing.
        Assert.True(flew);
        Assert.Equal(0, over);
    }

    [Fact]
    public void A_gift_is_claimed_once_the_next_after_twenty_hours_and_a_week_away_costs_nothing()
    {
        using var player = Player.WithSave(Saves.Level(3).OnLoginDay(0));
        var (fish, tokens, gems) = (player.Balance(Currency.SC), player.Balance(Currency.Tokens), player.Balance(Currency.HC));

        // Tapping the second card must do nothing, both before the first claim and after it: the
        // day stays at 0 here, and the tokens are unchanged below.
        player.Tap("LoginBonusUI/Day2");
        Assert.Equal(0, player.World.InventoryInstance.LoginBonusDay);
        player.Tap(Claim);
        player.Tap("LoginBonusUI/Day2");
        player.Wait(3);
        Assert.Equal((fish + 50, tokens), (player.Balance(Currency.SC), player.Balance(Currency.Tokens)));
        Assert.True(player.Sees("Next gift in 19h 59m"));

        // The two absences add up to just over the limit: 19.9 hours is too early, and 0.2 more
        // makes 20.1.
        player.Quit(TimeSpan.FromHours(19.9));
        AssertNotOffered(player);

        player.Quit(TimeSpan.FromHours(0.2));
        player.Tap("LoginBonusUI/Day2");
        Assert.Equal(tokens + 100, player.Balance(Currency.Tokens));

        player.Quit(TimeSpan.FromDays(7));
        player.Tap(Claim);
        // The third gift follows after a week, so a long absence does not send the ladder back to
        // its first day.
        Assert.Equal(gems + 10, player.Balance(Currency.HC));
    }

    [Fact]
    public void The_countdown_turns_into_the_button_while_the_window_is_open()
    {
        using var player = Player.WithSave(Saves.Level(3).OnLoginDay(2));
        player.Tap(Claim);

        // Leaves about five seconds of the twenty hours; after four of them the button must still
        // be hidden, and the next tap needs it to have appeared.
        player.Get<TimeManager>().CheatTime(TimeSpan.FromHours(20) - TimeSpan.FromSeconds(5));
        player.Wait(4);
        Assert.False(player.IsShown(Claim));

        player.Tap(Claim);
        player.Wait(6);
        // Two gifts were taken before the test and two in it, which makes 4.
        Assert.Equal(4, player.World.InventoryInstance.LoginBonusDay);
    }

    [Fact]
    public void The_first_offer_comes_after_the_dialogue_of_level_three()
    {
        using var player = Player.WithSave(Saves.Level(2).OnLoginDay(0));
        AssertNotOffered(player);

        player.GainLevel();
        player.WaitForDialogue();
        AssertNotOffered(player);

        // The offer may come only once the level's dialogue is answered, so the tap on the claim
        // button has to follow this.
        player.Answer();
        player.Tap(Claim);
    }

    [Fact]
    public void The_last_gift_is_a_cat_and_ends_the_ladder()
    {
        using var player = Player.WithSave(Saves.Level(3).OnLoginDay(11));
        player.Tap(Claim);
        player.Wait(3);

        Assert.True(player.Get<WorldManager>().HasPlayerUnlockedCat("CAT_101"));
        Assert.True(player.Sees("That was every gift"));

        player.Quit(TimeSpan.FromDays(2));
        AssertNotOffered(player);
    }

    static void AssertNotOffered(Player player)
    {
        // Gives the window time to open by itself, as a check made at once would pass too early.
        player.Wait(2);
        Assert.False(player.Get<LoginBonusUIController>().IsShowing);
    }
}
