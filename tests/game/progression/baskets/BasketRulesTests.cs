/*
 * Checks the rules behind baskets and boosts, mostly by calling the managers directly instead of
 * tapping through screens. They cover the order in which baskets are drawn, their slots, the
 * free-basket clock, boost arithmetic and what an award pays. Several tests overwrite rows of the
 * loaded game data, such as a boost's percentage or a basket's contents, so that the expected
 * numbers follow from the test itself. Those changes must come before the call that uses the data.
 */
namespace Pawlour.Tests.Progression;

public sealed class BasketRulesTests
{
    [Fact]
    public void The_scripted_baskets_come_first_and_then_each_bag_holds_its_exact_share()
    {
        using var player = Player.WithSave(Saves.Level(6).With(world => world.EarnedDeliveryTrackerInstance = new()));
        var rows = player.Get<DataManager>().DeliveryInfoDB.Items;
        var scripted = rows.Where(row => row.DeliveryType == DeliveryType.Burnt).Select(row => row.ID).ToList();
        // Each normal row appears as often as its pool quantity says. The list is sorted because a
        // bag's draw order isn't fixed; only its contents are.
        var bag = rows.Where(row => row.DeliveryType == DeliveryType.Normal).SelectMany(row => Enumerable.Repeat(row.ID, row.PoolQuantity)).Order().ToList();

        Assert.Equal(scripted, Draw(scripted.Count));
        Assert.Equal(bag, Draw(bag.Count).Order());

        // Takes three baskets out of a new bag before the version number changes. The next draws
        // must then give a whole bag again, not the rest of the old one followed by three from
        // another.
        Draw(3);
        player.Get<DataManager>().MiscConfigData.DeliveryVersionNumber++;
        Assert.Equal(bag, Draw(bag.Count).Order());

        // Removes each basket as soon as it is drawn, so the rack can't fill up and Single finds
        // just the new one. The collection is built at once, so the draws happen at the call.
        List<string> Draw(int count) => [.. Enumerable.Range(0, count).Select(_ =>
        {
            player.Get<DeliveryManager>().GetNewEarnedDelivery();
            return player.World.EarnedDeliveryTrackerInstance.EarnedDeliveries.RemoveInstance(player.Baskets.Single()).DeliveryID;
        })];
    }

    [Fact]
    public void Baskets_saved_in_one_slot_are_spread_out_and_the_surplus_is_dropped()
    {
        using var player = Player.WithSave(Saves.Level(6).WithBaskets("N1A", "N1B", "N2A", "N2B", "N4")
            .With(world => world.EarnedDeliveryTrackerInstance.EarnedDeliveries.Items.ForEach(basket => basket.SlotIndex = 1)));

        // The first basket keeps slot 1, the next three take the free slots 0, 2 and 3 in turn,
        // and the fifth is dropped because four places are all there are.
        Assert.Equal([1, 0, 2, 3], player.Baskets.Select(basket => basket.SlotIndex));
    }

    [Fact]
    public void Two_bar_fills_in_one_go_share_a_flourish_and_pay_the_experience_of_the_last_basket_only()
    {
        // A new tracker starts the scripted order afresh, which is why the two baskets are S1 and
        // S2.
        using var player = Player.WithSave(Saves.Level(6).With(world => world.EarnedDeliveryTrackerInstance = new()));
        var (inventory, flourish, xp) = (player.Get<InventoryManager>(), player.Get<DeliveryFeedbackUIController>(), player.Balance(Currency.XP));
        var flourishes = 0;
        flourish.OnShown += (_, _) => flourishes++;

        // Adds the hearts for the current bar and the following one in a single change, so both
        // baskets are earned together.
        inventory.ModifyCurrency(Currency.Hearts, inventory.GetHeartsNeeded() + inventory.GetHeartsNeeded(1));
        player.WaitUntil(() => player.Balance(Currency.XP) > xp);
        // Leaves time for a second flourish or a second payment to show itself before the counts
        // are checked.
        player.Wait(3);

        Assert.Equal(["S1", "S2"], player.Baskets.Select(basket => basket.DeliveryID));
        Assert.Equal((1, xp + player.Baskets[1].DeliveryInfoData!.XP), (flourishes, player.Balance(Currency.XP)));
    }

    /// <summary>
    /// A basket arrives every 3 hours and at most two are held: 2.9 hours give none, 5.9 give one,
    /// and 40 would give thirteen but stop at two. At level 2 none arrive, even after 7 hours.
    /// </summary>
    [Theory]
    [InlineData(2, 7, 0)]
    [InlineData(3, 2.9, 0)]
    [InlineData(3, 5.9, 1)]
    [InlineData(3, 40, 2)]
    public void Free_baskets_arrive_by_the_clock_up_to_the_limit(int level, double hours, int expected)
    {
        using var player = Player.WithSave(Saves.Level(level)
            .With(world => world.FreeDeliveryTrackerInstance.LastDeliveryArrivedTime = Time.UtcNow.AddHours(-hours)));
        player.Wait(1);

        Assert.Equal(expected, player.Get<DeliveryManager>().FreeDeliveryCount);
    }

    [Fact]
    public void Only_a_claim_from_a_full_queue_restarts_the_wait_for_a_free_basket()
    {
        using var player = Player.WithSave(Saves.Level(6).WithFreeBaskets("F1", "F2"));
        var deliveries = player.Get<DeliveryManager>();
        // Two baskets fill the queue. The first claim starts a new wait of 3 hours, though an hour
        // has just passed. The second is made from a queue of one and leaves the clock running, so
        // another hour brings it to 2.
        foreach (var hoursLeft in (double[])[3, 2])
        {
            player.Get<TimeManager>().CheatTime(TimeSpan.FromHours(1));
            Assert.True(deliveries.AttemptToClaimNextFreeDelivery());
            Assert.Equal(hoursLeft, deliveries.GetTimeUntilNextFreeDelivery().TotalHours, precision: 2);
        }

        Assert.False(deliveries.AttemptToClaimNextFreeDelivery());
    }

    [Fact]
    public void The_time_boost_shortens_running_and_new_countdowns_and_the_saving_outlasts_it()
    {
        using var player = Player.WithSave(Saves.Level(6).WithBaskets("N4", "N4"));
        var (deliveries, boosts, baskets) = (player.Get<DeliveryManager>(), player.Get<BoostManager>(), player.Baskets);
        var boost = boosts.GetBoostInfoDataForID(BoostManager.BOOSTID_FASTERBASKEST)!;
        (boost.BasePercentage, boost.TimeLength) = (0.25f, 60);

        deliveries.BeginEarnedDeliveryCountdown(baskets[0]);
        // A running countdown reads one second more than the same basket still waiting.
        Assert.Equal([7201, 7200], baskets.Select(deliveries.GetTotalSecondsRemainingForDelivery));

        boosts.StartBoost(boost.ID);
        // A quarter off 7200 seconds is 5400, for the running basket and the waiting one alike.
        Assert.Equal([5401, 5400], baskets.Select(deliveries.GetTotalSecondsRemainingForDelivery));

        deliveries.BeginEarnedDeliveryCountdown(baskets[1]);
        player.Get<TimeManager>().CheatTime(TimeSpan.FromSeconds(60));
        Assert.False(boosts.IsBoostActive(boost.ID));
        // The boost has ended after its 60 seconds, yet both baskets keep the saving: 5401 - 60 =
        // 5341.
        Assert.Equal([5341, 5341], baskets.Select(deliveries.GetTotalSecondsRemainingForDelivery));
    }

    [Fact]
    public void A_boost_grows_with_the_station_levels_that_name_it_and_touches_only_its_own_currencies()
    {
        using var player = Player.WithSave(Saves.Level(6));
        var (boosts, data) = (player.Get<BoostManager>(), player.Get<DataManager>());
        const string hearts = BoostManager.BOOSTID_EXTRAHEARTS;
        var station = data.CatStationInfoDB.Items[0];
        (station.Unlock_1, station.Unlock_2, station.Unlock_3, station.Unlock_4, station.Unlock_5) = ("", hearts, "QUEUE", hearts, hearts);
        // Level 4 reaches the second and fourth unlocks, which name the boost, but not the fifth.
        // Two unlocks on top of the boost's own first level make 3.
        player.Get<WorldManager>().GetCatStationInstance(station.ID)!.Level = 4;
        var boost = boosts.GetBoostInfoDataForID(hearts)!;
        (boost.BasePercentage, boost.UpgradeMultiplier) = (0.1f, 2);

        boosts.RefreshBoostLevels();
        // A repeated refresh must count the levels anew, not add them to the last result; adding
        // would give 5.
        boosts.RefreshBoostLevels();
        Assert.Equal(3, boosts.GetCurrenntLevelOfBoostID(hearts));
        Assert.Equal(1, boosts.GetActiveModifierForCurrency(Currency.Hearts));

        boosts.StartBoost(hearts);
        // The modifier fits the base 0.1 plus 0.1 x 2 for each of the two further levels, which
        // makes 0.5 on top of 1. Both heart currencies get it, while fish and experience stay at
        // 1.
        Assert.Equal([1.5f, 1.5f, 1, 1], new[] { Currency.Hearts, Currency.CatHearts, Currency.SC, Currency.XP }.Select(boosts.GetActiveModifierForCurrency));
    }

    [Fact]
    public void An_award_applies_the_boosts_and_steps_down_to_items_that_the_cats_can_use()
    {
        using var player = Player.WithSave(Saves.Level(2).Holding(Currency.SC, 0));
        var (deliveries, boosts) = (player.Get<DeliveryManager>(), player.Get<BoostManager>());
        foreach (var id in (string[])[BoostManager.BOOSTID_EXTRACOINS, BoostManager.BOOSTID_EXTRAITEMS])
        {
            boosts.GetBoostInfoDataForID(id)!.BasePercentage = 0.25f;
            boosts.StartBoost(id);
        }

        var basket = deliveries.GetInstantBasket("BASK_DA1", eventBasket: false)!;
        basket.DeliveryInfoData!.Contents = ["SC:5", "L:2", "CAT_020", "R:0"];
        // Without the animation the award is paid within the call, so the balances can be read
        // straight away.
        deliveries.OpenEarnedDeliveryInstance(basket, showAnimation: false);

        // Four lines make three cards, because the line with a zero amount gives none. The cat's
        // card comes ahead of the item's, although its line comes later.
        Assert.Equal(3, deliveries.DeliveryRewardCards.Count);
        var (fish, cat, item) = (deliveries.DeliveryRewardCards[0], deliveries.DeliveryRewardCards[1], deliveries.DeliveryRewardCards[2]);
        // The boosted fish come to 5 x 1.25 = 6.25, which the gift item holds as 7 and the balance
        // as 6.
        Assert.Equal((5, 1.25f, 7, 6), (fish.Amount, fish.AmountModifier, fish.GiftItemInstance.Quantity, player.Balance(Currency.SC)));
        Assert.Equal("CAT_020", cat.CatInstance?.ItemID);
        Assert.NotEqual(ItemRarity.Legendary, item.CatUpgradeItem!.Rarity);
        // The card keeps the amount before the boost, 2, while 2 x 1.25 = 2.5 reaches the
        // inventory as 3.
        Assert.Equal((2, 3), (item.Amount, player.World.InventoryInstance.GetItemAmount(item.CatUpgradeItem.ID)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void During_an_event_every_basket_but_its_own_prizes_leads_with_event_currency(bool isPrize)
    {
        using var player = Player.WithSave(Saves.Level(8).InEvent(), utcNow: Saves.EventDay);
        var deliveries = player.Get<DeliveryManager>();
        var spread = player.Get<IGEventManager>().ActiveIGEvent!.EventCurrencyEarnRateModifier;

        deliveries.OpenEarnedDeliveryInstance(deliveries.GetInstantBasket("N4", isPrize)!, showAnimation: true);
        player.UnpackBasket();

        var collected = player.Balance(Currency.EventCurrency);
        // An ordinary basket pays about 100, give or take the event's spread, with one unit of
        // slack at the lower end. A prize basket must pay exactly nothing.
        Assert.InRange(collected, isPrize ? 0 : 99 - 100 * spread, isPrize ? 0 : 100 + 100 * spread);
        Assert.Equal(isPrize ? Currency.SC : Currency.EventCurrency, deliveries.DeliveryRewardCards[0].Currency);
    }

    /// <summary>
    /// Lines with a zero amount are passed over, so L:0 loses to C:1, and fish win when nothing
    /// else has an amount. Rank counts before quantity: U:1 beats C:2. The method needs only the
    /// contents passed in, so a bare manager will do.
    /// </summary>
    [Theory]
    [InlineData("SC:5 TRAIT:2 C:1 L:0", "C:1")]
    [InlineData("SC:5 TRAIT:0 C:0", "SC:5")]
    [InlineData("SC:5 C:2 U:1 TRAIT:0", "U:1")]
    public void An_empty_line_is_never_the_best_thing_in_a_basket(string contents, string expected) =>
        Assert.Equal(expected, new DeliveryManager().GetStringOfHighestRarityCards(new DeliveryInfoData { Contents = [.. contents.Split(' ')] }));
}
