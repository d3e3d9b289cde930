/*
 * Plays timed in-game events through a simulated player and checks what they show, pay and leave
 * behind. A test builds a save, starts the game at a chosen UTC time, which decides the calendar
 * event that runs, then taps buttons or calls managers and reads balances, stored items and
 * tracker state. Tests that cross an event's start or end either begin seconds before it, move the
 * clock, or quit and come back later. Two data tests at the end of this chain start a game only to
 * read the calendar and basket tables. Waits matter throughout, because windows open, close and
 * queue over several steps.
 */
namespace Pawlour.Tests.Progression;

public sealed class EventTests
{
    /// <summary>
    /// Enough currency to make all six tiers of the October event claimable in round one. It is
    /// also where round two starts counting, so that round's first tier, which costs 100, is
    /// reached at 3,490.
    /// </summary>
    const int FullRound = 3390;

    /// <summary>
    /// These two instants mirror a row of the calendar: the event with ID EVENT_20271001 runs
    /// eleven days, from 1 October to midnight at the start of 12 October UTC. Tests that cross a
    /// boundary depend on them matching that row.
    /// </summary>
    static readonly DateTime HarvestStart = new(2027, 10, 1, 0, 0, 0, DateTimeKind.Utc);
    static readonly DateTime HarvestEnd = HarvestStart.AddDays(11);

    [Fact]
    public void Reaching_level_five_opens_the_running_event()
    {
        using var player = Player.WithSave(Saves.Level(4), utcNow: Saves.EventDay);
        // Gives the event logic time to run, so that the inactive state asserted next is a settled
        // result and not merely how the game looks at launch.
        player.Wait(3);
        Assert.False(Events(player).EventIsActive);

        player.GainLevel();
        player.Answer();

        player.Tap("EventUI/CloseButton");
        Assert.Equal("EVENT_20271001", player.World.IGEventTrackerInstance.CurrentEventID);

        // At level five exactly, as the level is reached, and so after a restart: the event runs, and its button is there.
        Assert.True(player.IsShown("EventButton"));
        // Quit also brings the game back up, so the same player carries on afterwards. The button
        // is then waited for, not asserted at once, because the restarted game needs time to show
        // it.
        player.Quit();
        player.WaitUntil(() => player.IsShown("EventButton"));
    }

    [Fact]
    public void Baskets_add_the_currency_and_the_window_opens_by_itself_for_a_prize()
    {
        // The save stands one short of tier 1's target of 100, so the basket alone decides whether
        // the tier is reached. The balance must pass 100, so the basket has to give at least 2.
        using var player = Player.WithSave(Saves.Level(8).InEvent(collected: 99).WithReadyBaskets("N3A"), utcNow: Saves.EventDay);
        player.Wait(3);
        Assert.False(IsOpen(player));

        player.OpenBasket();
        Assert.True(player.Balance(Currency.EventCurrency) > 100);
        Assert.False(IsOpen(player));

        // The event window may not open over the basket; it opens only once the player has gone
        // back. Tier 2 must still have no claim button, as only the first target has been passed.
        player.Back();
        player.Reach(player.Find("EventUI/Tier1/ClaimButton"));
        Assert.False(player.IsShown("EventUI/Tier2/ClaimButton"));
    }

    [Fact]
    public void All_six_tiers_are_claimed_and_then_start_again_without_the_cat()
    {
        using var player = Player.WithSave(Saves.Level(8).InEvent(FullRound), utcNow: Saves.EventDay);
        var fish = player.Balance(Currency.SC);

        // Tiers 2 and 4 give furniture, acknowledged with an answer, while tiers 1, 3 and 5 give
        // baskets that must be unpacked before the next claim. Taking the even tiers first also
        // shows that tiers need not be claimed in order.
        foreach (var tier in (int[])[2, 4])
        {
            player.Tap($"EventUI/Tier{tier}/ClaimButton");
            player.Answer();
        }

        foreach (var tier in (int[])[1, 3, 5])
        {
            player.Tap($"EventUI/Tier{tier}/ClaimButton");
            player.UnpackBasket();
        }

        // Tier 6 gives the cat and completes the round, so a second message follows the prize's
        // own. Only when both are answered does the event window give way to the cat's page.
        player.Tap("EventUI/Tier6/ClaimButton");
        player.Answer();
        player.WaitUntil(() => player.Sees("Every prize won!"));
        player.Answer();
        player.WaitUntil(() => !IsOpen(player) && player.Get<CatInfoUIController>().IsShowing);

        Assert.Equal((1, 1), (player.Stored("FURN_053"), player.Stored("FURN_061")));
        // The three baskets give 30, 60 and 110 fish, 200 in all; the furniture and the cat add
        // none.
        Assert.Equal(fish + 30 + 60 + 110, player.Balance(Currency.SC));
        Assert.Single(player.World.CatInstanceDB.Items, cat => cat.ItemID == "CAT_041");
        // IsAnyRewardAvailable returns the zero-based index of the highest claimable tier, or -1
        // for none. The 3,390 collected is used up by the finished round, so nothing is left to
        // claim.
        Assert.Equal((1, -1), (Events(player).NumCompletions, Events(player).IsAnyRewardAvailable()));
        // The cat is now owned, so the row's last tier has been changed to a basket for the next
        // round.
        Assert.Equal("BASK_LEAFD", Events(player).ActiveIGEvent!.Tier6Reward);
    }

    [Fact]
    public void A_round_that_ends_on_a_basket_starts_again_in_the_open_window()
    {
        // Only tier 6 is left to claim, and the cat it would give is already owned, so it holds a
        // basket instead. That takes the round's end down the unpacking path and not the cat's
        // page.
        var save = Saves.Level(8).WithCat("CAT_041", 1).InEvent(FullRound).With(world =>
        {
            // Indexes are zero-based, so 0 to 4 stand for tiers 1 to 5. The list below names the
            // item received for each, in the same order.
            world.IGEventTrackerInstance.RewardsClaimedIndexes = [0, 1, 2, 3, 4];
            world.IGEventTrackerInstance.RewardsActualGotItemsID = ["BASK_DA1", "FURN_053", "BASK_DB1", "FURN_061", "BASK_DC1"];
        });
        using var player = Player.WithSave(save, utcNow: Saves.EventDay);
        var fish = player.Balance(Currency.SC);

        player.Tap("EventUI/Tier6/ClaimButton");
        player.UnpackBasket();
        player.Answer();

        // All 200 fish come from the one replacement basket, since the other five tiers were
        // claimed before the save was loaded.
        Assert.Equal(fish + 200, player.Balance(Currency.SC));
        // 3,490 is the total at which round two's first tier is reached: the 3,390 of the finished
        // round plus 100. Tapping the close button afterwards confirms that the window stayed
        // open.
        Assert.True(player.Sees($"{FullRound + 100:n0}"));
        player.Tap("EventUI/CloseButton");
    }

    [Theory]
    [InlineData(FurnitureType.WorldFloor, true)]
    [InlineData(FurnitureType.WorldWall, true)]
    [InlineData(FurnitureType.WorldEntranceFloor, true)]
    [InlineData(FurnitureType.WorldVista, true)]
    [InlineData(FurnitureType.Wall, false)]
    public void Only_an_owned_part_of_the_room_is_replaced(FurnitureType type, bool isReplaced)
    {
        using var player = Player.WithSave(Saves.Level(8).InEvent(), utcNow: Saves.EventDay);
        var (events, row) = (Events(player), Events(player).ActiveIGEvent!);
        // The piece must not be owned yet; otherwise the first status calculation could replace it
        // before the test has given it.
        var piece = player.Get<DataManager>().FurnitureDB.Items
            .Last(piece => piece.FurnitureType == type && !player.Get<WorldManager>().HasUnlockedFurnitureForID(piece.ID)).ID;
        // Two tiers offer the same piece, so receiving it from tier 2 makes the copy in tier 4 one
        // the player already has. The assertion after the first calculation shows that an unowned
        // piece is left alone.
        row.Tier2Reward = row.Tier4Reward = piece;
        events.CalculateEventStatus();
        Assert.Equal(piece, row.Tier4Reward);

        events.AddEventCurrency(FullRound);
        // The index is zero-based: 1 is tier 2.
        player.Get<ItemManager>().GiveEventReward(1, false, false);
        events.CalculateEventStatus();

        // Tier 2 keeps the piece because it has already been given. Tier 4 changes to the
        // replacement for the four room parts, while an ordinary wall piece, which is worth having
        // twice, stays.
        Assert.Equal((piece, isReplaced ? row.ReplacementReward : piece), (row.Tier2Reward, row.Tier4Reward));
    }

    /// <summary>
    /// Targets are steps, not running totals: 10 to 60 add up to 210 a round. With one round done
    /// and 250 collected, 250 - 210 leaves 40; tiers 1 and 2 take 10 + 20, so the current index is
    /// 2 with 10 towards it, and the highest claimable index is 1.
    /// </summary>
    [Fact]
    public void Tiers_count_on_from_the_rounds_completed()
    {
        using var player = Player.WithSave(Saves.Level(8).InEvent(), utcNow: Saves.EventDay);
        var (events, row) = (Events(player), Events(player).ActiveIGEvent!);
        (row.Tier1Target, row.Tier2Target, row.Tier3Target, row.Tier4Target, row.Tier5Target, row.Tier6Target) = (10, 20, 30, 40, 50, 60);
        (int Rounds, int Total, int Tier, int Towards, int Highest)[] cases =
        [
            (0, 0, 0, 0, -1), (0, 10, 1, 0, 0), (0, 35, 2, 5, 1), (0, 500, 5, 350, 5), (1, 210, 0, 0, -1), (1, 250, 2, 10, 1),
        ];

        foreach (var (rounds, total, tier, towards, highest) in cases)
        {
            (events.NumCompletions, events.CurrentEventCurrencyQuantity) = (rounds, total);
            // Currency beyond the last tier does not roll into a new round until the round is
            // completed. With no rounds done, 500 stays on index 5 and counts 500 - 150 = 350
            // towards it, although its step is only 60.
            Assert.Equal(
                (tier, towards, highest),
                (events.GetCurrentRewardTier(), events.GetCurrentEventCurrencyRelatedToCurrentTier(), events.IsAnyRewardAvailable()));
        }
    }

    /// <summary>
    /// Below level five only the developer's event runs, and the button settles two seconds after the game starts, about
    /// when the loading screen lifts, so the event is started as the menu's command starts it, once the button is up and
    /// while the café is still loading. It falls on a day between two of the calendar's events, which would take its place.
    /// </summary>
    [Fact]
    public void Below_level_five_an_event_that_runs_from_the_start_badges_only_a_waiting_prize()
    {
        using var player = Player.Developing(Saves.Level(4), utcNow: HarvestEnd.AddHours(12));
        player.Relaunch();
        player.WaitUntil(() => player.Host.Scene.Name == GameLoadManager.MAIN_SCENE_NAME && player.Get<StartableManager>().IsGameStarted());
        // Half a second falls inside the two seconds before the button settles, so the event is
        // already running when the button first decides what to show.
        player.Wait(0.5f);
        Events(player).StartFakeDebugEvent();
        player.WaitForCafe();
        // Waits past the settling time, so that the missing badge is a final state. The event
        // alone must show the button without a badge; only the currency given next, which makes a
        // prize claimable, may bring it up.
        player.Wait(3);
        Assert.True(player.IsShown("EventButton"));
        Assert.False(player.IsShown("EventButton/Badge"));

        player.Command("GiveEventCurrency");
        player.Tap("CloseDevMenu");
        player.WaitUntil(() => player.IsShown("EventButton/Badge"));
    }

    [Fact]
    public void An_event_starts_and_ends_while_the_game_is_open_and_pays_what_was_left()
    {
        // Starts twenty seconds early so that the event begins during play. The thirty-second
        // limit on the wait below leaves room for that gap and for the window to open.
        using var player = Player.WithSave(Saves.Level(8), utcNow: HarvestStart.AddSeconds(-20));
        Assert.False(player.IsShown("EventButton"));

        player.WaitUntil(() => IsOpen(player), 30);
        Assert.True(player.IsShown("EventButton"));
        // While an event runs, the bonus for completing all daily goals is paid in event currency,
        // marked by the EC prefix. Once it ends the bonus must be something else, as that currency
        // has lost its use.
        Assert.StartsWith("EC:", player.Get<GoalManager>().AllCompleteGoalInstance!.RewardType);
        // 500 reaches the first two tiers, and neither is claimed, so both are still owed when the
        // event ends.
        Events(player).AddEventCurrency(500);

        // The event has already begun, so moving on by its full length lands at or beyond its end.
        player.Get<TimeManager>().CheatTime(HarvestEnd - HarvestStart);
        player.WaitUntil(() => !IsOpen(player) && !player.IsShown("EventButton"));
        ReadUpToTheFarewell(player);

        Assert.Equal(1, player.Stored("FURN_053"));
        Assert.DoesNotContain("EC:", player.Get<GoalManager>().AllCompleteGoalInstance!.RewardType);
        player.WaitUntil(() => !player.Get<InputBlockerManager>().IsBlocking);
    }

    [Fact]
    public void An_event_carries_on_after_a_restart_and_one_that_ended_meanwhile_pays_before_the_next_begins()
    {
        using var player = Player.WithSave(Saves.Level(5).InEvent(collected: 500), utcNow: Saves.EventDay);
        var fish = player.Balance(Currency.SC);
        // One day later the same event still runs: the currency is kept, and the window does not
        // open by itself.
        player.Quit(TimeSpan.FromDays(1));
        Assert.Equal((500, false), (player.Balance(Currency.EventCurrency), IsOpen(player)));

        // Fourteen more days pass the end of this event and land in the one that starts on 15
        // October. The prizes owed must be paid and the farewell read before the new event can
        // show its window.
        player.Quit(TimeSpan.FromDays(14));
        ReadUpToTheFarewell(player);

        // The unclaimed tiers are paid in full: 30 fish from tier 1's basket and the furniture
        // from tier 2. The new event then starts from a balance of zero, so none of the old 500
        // carries over.
        Assert.Equal((1, fish + 30), (player.Stored("FURN_053"), player.Balance(Currency.SC)));
        Assert.Equal(("EVENT_20271015", 0), (Events(player).ActiveIGEvent!.ID, player.Balance(Currency.EventCurrency)));
        player.Tap("EventUI/CloseButton");
    }

    [Theory]
    [InlineData(10, 13, "Fish Frenzy", 2, 1)]
    [InlineData(10, 27, "Token Tumble", 1, 2)]
    [InlineData(11, 13, "Seeing Double", 2, 2)]
    public void A_double_event_pays_twice_as_much(int month, int day, string title, int fishFactor, int tokenFactor)
    {
        using var player = Player.WithSave(Saves.Level(8), utcNow: new DateTime(2027, month, day, 9, 0, 0, DateTimeKind.Utc));
        player.WaitUntil(() => player.Sees(title));
        player.Tap("EventUI/ContinueButton");
        var (fish, tokens) = (player.Balance(Currency.SC), player.Balance(Currency.Tokens));

        // The gift holds 10 of each currency, so only the event's factors can make the results
        // differ. Fish Frenzy gives 20 fish and 10 tokens, Token Tumble the reverse, and Seeing
        // Double 20 of both.
        player.Get<ItemManager>().GiveItemOrItems("SC:10,Tokens:10");

        Assert.Equal((fish + 10 * fishFactor, tokens + 10 * tokenFactor), (player.Balance(Currency.SC), player.Balance(Currency.Tokens)));

        // A basket's card shows the event currency's place even when the running event has none.
        Assert.NotNull(player.Get<ResourceManager>().GetSpriteFromCurrency(Currency.EventCurrency));
    }

    [Fact]
    public void The_booster_is_offered_for_the_first_half_and_shown_after_that_only_to_its_owner()
    {
        using var player = Player.WithSave(Saves.Level(8).InEvent().WithStore(), utcNow: Saves.EventDay);
        player.Tap("EventButton");
        player.Tap("BoosterShopButton");
        player.WaitUntil(() => player.Get<ShopUIController>().IsShowing && !IsOpen(player));
        // The shop opens at the booster, not at a section below it.
        var kit = player.Find<Label>(label => label.Text == "Festival Kit");
        // The shop may still be scrolling to the booster, so its position means nothing until all
        // movement has stopped.
        player.WaitUntil(() => !Player.IsAnyScreenMoving(player.Runtime));
        Assert.True(Camera.Main.View.Contains(((RectNode)kit.Node).WorldRect.Center));

        // The event lasts eleven days, so its first half ends after five and a half; five days on
        // from the starting day is past that. Setting the owner's flag then brings the panel back,
        // and the currency is multiplied by 1.25, so 100 would count as 125.
        player.Get<TimeManager>().CheatTime(TimeSpan.FromDays(5));
        Assert.False(Events(player).ShouldShowEventBoosterPanel());

        player.World.IGEventTrackerInstance.EventBoosterActive = true;
        Assert.True(Events(player).ShouldShowEventBoosterPanel());
        Assert.Equal(1.25f, Events(player).GetModifierForCurrency(Currency.EventCurrency));
    }

    [Fact]
    public void Without_a_store_the_event_offers_no_booster_that_it_cannot_sell()
    {
        using var player = Player.WithSave(Saves.Level(8).InEvent(), utcNow: Saves.EventDay);
        player.Tap("EventButton");
        player.WaitUntil(() => IsOpen(player));
        // Waits a second after the window opens, since a booster that appeared late would
        // otherwise be missed by the checks for its absence.
        player.Wait(1);

        Assert.False(player.IsShown("EventUI/EventBooster"));
        Assert.False(player.IsShown("BoosterShopButton"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_event_a_story_and_a_daily_gift_on_one_morning_are_seen_one_at_a_time(bool byBackKey)
    {
        // Makes all three windows due at once: the first login day brings the gift, a cleared
        // story date brings the news, and the running event opens by itself at level eight.
        var save = Saves.Level(8).OnLoginDay(0).With(world => world.NewsTrackerInstance.LastNewsStoryDateTime = default);
        using var player = Player.WithSave(save, utcNow: Saves.EventDay);

        HashSet<Type> seen = [];
        for (var left = 3; left > 0; left--)
        {
            player.Wait(1.5f);
            // Hidden windows stay in the scene at a scale of zero, so a scale above zero marks
            // those on screen. Exactly one must be in front on each pass, after 1.5 seconds for
            // the last to leave and the next to arrive.
            var front = Assert.Single(player.FindAll<StackedWindowBehaviour>(), window => window.Node.LocalScale.X > 0);
            seen.Add(front.GetType());
            if (byBackKey)
                player.Back();
            else
                player.Tap(front.Node.Child("CloseButton"));
        }

        // The set holds window types, so a window that came back in place of another would leave
        // fewer than three.
        Assert.Equal(3, seen.Count);
        player.WaitUntil(() => !player.Get<InputBlockerManager>().IsBlocking);
    }

    [Fact]
    public void An_event_that_ends_behind_another_window_leaves_that_one_working()
    {
        using var player = Player.WithSave(Saves.Level(8), utcNow: HarvestEnd.AddSeconds(-20));
        player.Reach(player.Find("EventUI/CloseButton"));
        // Puts the news over the event window shortly before the event ends, so the event window
        // has to close while it is not in front.
        player.Get<NewsUIController>().ShowUI();

        player.WaitUntil(() => !IsOpen(player), 30);
        // Taps a point on the screen, 4.9 units below the centre of the view, so the news window
        // must itself still respond to touch. It must close, and the input blocker must be
        // released too.
        player.TapAt(Camera.Main.View.Center - new Vector2(0, 4.9f));

        player.WaitUntil(() => !player.Get<NewsUIController>().IsShowing && !player.Get<InputBlockerManager>().IsBlocking);
    }

    [Fact]
    public void The_developers_event_takes_over_from_the_running_one()
    {
        using var player = Player.WithSave(Saves.Level(8).InEvent(collected: 50), utcNow: Saves.EventDay);

        Events(player).StartFakeDebugEvent();
        Events(player).AddEventCurrency(190);
        player.Tap("EventUI/Tier4/ClaimButton");

        // The balance is 190 and not 240, because the 50 collected in the calendar's event does
        // not carry over into the developer's. Here 190 is already enough for tier 4.
        Assert.Equal((1, 190), (player.Stored("FURN_052"), player.Balance(Currency.EventCurrency)));
    }

    [Fact]
    public void The_calendar_fills_most_days_of_ten_years_with_no_overlap_and_in_season()
    {
        using var player = Player.WithSave(Saves.Level(1));
        var rows = player.Get<DataManager>().InGameEventDB.Items;
        var span = rows[^1].GetEventEndTime() - rows[0].EventStartTime;
        var regular = rows.FindAll(row => row.EventType == IGEventType.RegularEvent);
        var seasons = new Dictionary<EventTheme, int[]>
        {
            [EventTheme.Xmas] = [12, 1, 2],
            [EventTheme.Easter] = [3, 4, 5],
            [EventTheme.Cinco] = [6, 7, 8],
            [EventTheme.Halloween] = [9, 10, 11],
        };
        string[] currencies = ["EVENT_CURRENCY_LEAF", "EVENT_CURRENCY_CATNIP", "EVENT_CURRENCY_MATATABI", "EVENT_CURRENCY_PAPERBALL"];

        Assert.Equal(new DateTime(2026, 10, 1, 0, 0, 0, DateTimeKind.Utc), rows[0].EventStartTime);
        // Ten years are 3,652 or 3,653 days, so the range allows a few days either way. Event
        // durations are in seconds, and together they must fill at least 80% of the span.
        Assert.InRange(span.TotalDays, 3645, 3655);
        Assert.InRange(rows.Sum(row => row.EventDuration) / span.TotalSeconds, 0.8, 1);
        Assert.Equal(rows.Count, rows.DistinctBy(row => row.ID).Count());
        // Compares each row with its successor, so the rows must be in order of start time. One
        // event may end at the very moment the next begins.
        Assert.All(rows.Zip(rows.Skip(1)), pair => Assert.True(pair.First.GetEventEndTime() <= pair.Second.EventStartTime));
        // A theme stands for a whole season, so Cinco, for example, covers June to August. Only
        // the month of the start is checked; an event may run on into the next season.
        Assert.All(regular, row =>
        {
            Assert.Contains(row.EventStartTime.Month, seasons[row.EventTheme]);
            Assert.Contains(row.EventCurrencyName, currencies);
            Assert.All(Enumerable.Range(0, IGEventData.TierCount), tier => Assert.True(row.GetTierTarget(tier) > 0));
        });
        // The three kinds are listed in the enum's order, to match the sorted result. Each has to
        // occur, and no other kind may appear beside the regular events.
        Assert.Equal(
            [IGEventType.DoubleCurrencyEvent, IGEventType.DoubleTokensEvent, IGEventType.DoubleFishEvent],
            rows.Except(regular).Select(row => row.EventType).Distinct().Order());
    }

    [Fact]
    public void Every_edition_gives_baskets_of_its_own_that_no_other_event_gives()
    {
        using var player = Player.WithSave(Saves.Level(1));
        var (deliveries, resources) = (player.Get<DeliveryManager>(), player.Get<ResourceManager>());
        // The developers' event is the harvest's, and gives its baskets too.
        var regular = player.Get<DataManager>().InGameEventDB.Items.FindAll(row => row.EventType == IGEventType.RegularEvent)
            .Append(DebugEvent.StartingAt(0)).ToList();
        // Pairs each basket an event can give with the event's title, which identifies its
        // edition. Both replacement rewards are included, because they are given when a prize is
        // already owned.
        var givers = regular
            .SelectMany(row => row.TierRewards.Append(row.ReplacementReward).Append(row.SecondaryReplacementReward)
                .Where(id => Gift.One(id).ItemType == ItemType.Delivery)
                .Select(id => (Basket: deliveries.GetInstantBasket(id, eventBasket: true)?.DeliveryInfoData, Edition: row.EventTitle)))
            .ToList();

        Assert.All(givers, giver => Assert.NotNull(giver.Basket));
        var baskets = givers.GroupBy(giver => giver.Basket!, giver => giver.Edition).ToList();
        Assert.All(baskets, basket =>
        {
            // An edition may return in several years and give the same baskets again, so its title
            // may repeat within a group; a second title may not.
            Assert.Single(basket.Distinct());
            Assert.DoesNotContain(basket.Key.ID, (string[])["DA1", "DB1", "DC1", "DD1"]);
            var (front, whole) = resources.GetFrontAndBackSpritesFromDeliveryData(basket.Key);
            var plain = resources.GetFrontAndBackSpritesFromBasketRarity(basket.Key.Rarity, isSpecial: true);
            Assert.Equal((basket.Key.ImagePath + "_Front", basket.Key.ImagePath), (front?.Name, whole?.Name));
            // The look and, below, the name must differ from the generic ones for the basket's
            // rarity, so that a fallback to those does not pass for art and text of its own.
            Assert.NotEqual(plain.Back?.Name, whole?.Name);
            Assert.NotNull(Art.Find(basket.Key.ImagePath + "_Open"));
            Assert.NotEqual(resources.GetLocalizationKeyFromBasketRarity(basket.Key.Rarity), resources.GetLocalizationKeyFoDelivery(basket.Key.ID));
        });

        // Four sizes for each edition, and a look and a name for each basket.
        var editions = regular.Select(row => row.EventTitle).Distinct().ToList();
        Assert.Equal(4 * editions.Count, baskets.Count);
        Assert.Equal(baskets.Count, baskets.Select(basket => basket.Key.ImagePath).Distinct().Count());
        Assert.Equal(baskets.Count, baskets.Select(basket => basket.Key.Name).Distinct().Count());
    }

    [Fact]
    public void A_tier_basket_is_named_and_opened_in_the_events_own_look()
    {
        using var player = Player.WithSave(Saves.Level(8).InEvent(collected: 150), utcNow: Saves.EventDay);
        player.Find("EventUI/Tier1/ClaimButton");
        Assert.True(player.Sees("Good Harvest Basket"));

        player.Tap("EventUI/Tier1/ClaimButton");

        // Checks the picture on the opening screen, as the edition's look must carry over from the
        // tier row to the basket being opened.
        Assert.Equal("baskets/leaf_good", player.Find("DeliveryRewardUI/BasketFull").Get<Image>()!.Sprite?.Name);
        player.UnpackBasket();
    }

    /// <summary>
    /// Nothing has been collected, so the words must be available for prizes still out of reach.
    /// The cases cover a basket, described by its contents, a piece of furniture and the cat.
    /// </summary>
    [Theory]
    [InlineData(1, "30 Fish")]
    [InlineData(2, "Maple Rug\nOne leaf that never needs raking.")]
    [InlineData(6, "Pumpkin comes to live in your café!")]
    public void A_milestone_says_what_its_prize_is_or_what_its_basket_holds(int tier, string words)
    {
        using var player = Player.WithSave(Saves.Level(8).InEvent(), utcNow: Saves.EventDay);
        player.Tap("EventButton");

        player.Tap($"EventUI/Tier{tier}/RewardImage");

        player.WaitUntil(() => player.Sees(words));
    }

    /// <summary>
    /// Looked up afresh at each call, so a test that quits and returns does not hold on to a
    /// manager from before the restart.
    /// </summary>
    static IGEventManager Events(Player player) => player.Get<IGEventManager>();

    static bool IsOpen(Player player) => player.Get<EventUIController>().IsShowing;

    /// <summary>
    /// Expects an ended event that still owed prizes: the first answer takes the player through
    /// those, and the second dismisses the farewell that follows.
    /// </summary>
    static void ReadUpToTheFarewell(Player player)
    {
        player.Answer();
        player.WaitUntil(() => player.Sees("The event is over"));
        player.Answer();
    }

    [Fact]
    public void On_a_double_day_the_event_currency_keeps_its_own_picture()
    {
        using var player = Player.WithSave(Saves.Level(8).InEvent(), utcNow: Saves.DoubleDay);
        // The save is in an event, but the clock falls on a double day, so a double event must be
        // the active one. The pattern also fails when no event is active.
        Assert.True(Events(player).ActiveIGEvent is { EventType: IGEventType.DoubleCurrencyEvent or IGEventType.DoubleTokensEvent or IGEventType.DoubleFishEvent });

        Assert.NotNull(player.Get<ResourceManager>().GetSpriteFromCurrency(Currency.EventCurrency));
        player.Step();
    }
}
