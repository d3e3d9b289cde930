/*
 * Checks what goes into and out of the player's purse: levels, currencies, baskets, gifts, item
 * draws and station upgrades. Each test sets the table rows or balances that it depends on, acts
 * through the InventoryManager or ItemManager of an EconomyRig, and reads the result from the
 * saved inventory. Prices are mostly worked out from the tables, so that the tests check the
 * arithmetic and not the tuning.
 */
namespace Pawlour.Tests.Data;

public sealed class EconomyTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so changes to tables and balances do
    /// not reach the next one.
    /// </summary>
    readonly EconomyRig game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void One_large_grant_of_experience_pays_every_level_that_it_crosses()
    {
        // XPRequired is what it takes to enter a level from the one before, and is used up on
        // entry. 50 + 400 = 450; level 2 takes 100 and leaves 350, level 3 takes 300 and leaves
        // 50. That is a tenth of the 500 for level 4, hence the 3.1 below.
        game.Data.PlayerLevelDB.SetItems([Level(1, 0, ""), Level(2, 100, "SC:20"), Level(3, 300, "Tokens:7"), Level(4, 500, "SC")]);
        (game.Saved.Level, game.Saved.XP, game.Saved.SC, game.Saved.HC, game.Saved.Tokens) = (1, 50, 0, 0, 0);
        var announced = new List<float>();
        game.Inventory.OnPlayerLevelUp += announced.Add;

        var receipt = game.Inventory.ModifyCurrency(Currency.XP, 400);

        Assert.Equal([2f, 3f], announced);
        Assert.Equal((2, 50, 3.1f), (receipt.BarFills, receipt.NewValue, game.Inventory.GetPlayerLevel()));
        Assert.Equal((20, 7, 2 * 5), (game.Saved.SC, game.Saved.Tokens, game.Saved.HC));

        // 50 + 1000 - 500 = 550 at level 4, the last one. The single point after that is not
        // added, so XP stays at 550.
        game.Inventory.ModifyCurrency(Currency.XP, 1000);
        game.Inventory.ModifyCurrency(Currency.XP, 1);
        Assert.Equal((4, 550, true), (game.Saved.Level, game.Saved.XP, game.Inventory.IsMaxLevel()));

        // Each level crossed pays 5 HC from Reward3Alternate and not the 99 of Reward3Type, which
        // is where the 2 * 5 above comes from.
        static PlayerLevelData Level(int level, long xp, string reward) => new()
        {
            ID = $"{level}",
            Level = level,
            XPRequired = xp,
            Reward1 = reward,
            Reward2 = "CAT",
            Reward3Type = "HC:99",
            Reward3ID = "disabled",
            Reward3Alternate = "HC:5",
        };
    }

    [Theory]
    [InlineData(Currency.HC)]
    [InlineData(Currency.SC)]
    [InlineData(Currency.Tokens)]
    [InlineData(Currency.CatHearts)]
    [InlineData(Currency.EventCurrency)]
    public void An_overspend_is_refused_and_leaves_no_trace_but_its_receipt(Currency currency)
    {
        game.Inventory.ModifyCurrency(currency, 40);
        // Lets whatever follows from the grant settle before the world is recorded, so that it is
        // not mistaken for a trace of the refused spend.
        game.Host.Step(5);
        var (balance, before) = (game.Inventory.GetCurrency(currency), game.World.ToJson());
        var receipts = new List<bool>();
        // Subscribed after the grant, so the list holds only the receipts of the two spends.
        game.Inventory.OnCurrencyModified += receipt => receipts.Add(receipt.TransactionSuccessful);

        // One more than is held, the smallest overspend there is. The spend below takes the exact
        // balance and must go through, which pins the limit from both sides.
        game.Inventory.ModifyCurrency(currency, -balance - 1);
        game.Host.Step(5);
        Assert.Equal(before, game.World.ToJson());
        Assert.DoesNotContain(game.Requests, IsLedgerSpend);

        game.Inventory.ModifyCurrency(currency, -balance);
        game.Host.Step(5);
        Assert.Equal([false, true], receipts);
        Assert.Equal(0, game.Inventory.GetCurrency(currency));
        // Only a spend of HC is sent to the backend; the other currencies change in the save
        // alone.
        Assert.Equal(currency == Currency.HC, game.Requests.Exists(IsLedgerSpend));

        static bool IsLedgerSpend(string path) => path.EndsWith("hc/spend");
    }

    [Fact]
    public void Hearts_earn_a_basket_for_each_full_bar_and_are_lost_when_the_rack_is_full()
    {
        // Ten hearts fill a bar, and a rate of 0 keeps the next bar at ten as well. 8 + 15 = 23,
        // which makes two full bars with 3 hearts left over.
        var config = game.Data.MiscConfigData;
        (config.InitalHeartsForDelivery, config.HeartRequirementIncrementRate, game.Saved.Hearts) = (10, 0, 8);

        Assert.Equal((2, 3), (game.Inventory.ModifyCurrency(Currency.Hearts, 15).BarFills, game.Saved.Hearts));

        var rack = game.World.EarnedDeliveryTrackerInstance.EarnedDeliveries.Items;
        var basket = game.Data.DeliveryInfoDB.Items[0];
        rack.AddRange(Enumerable.Range(rack.Count, 10).Select(slot => new DeliveryInstance(basket, slot)));
        var earned = game.Get<WorldManager>().GetEventCount(TrackedEvent.EarnHeart);
        // The refused heart takes the 3 already on the bar with it, so the count falls to 0 and
        // does not stay at 3. The tuple is evaluated from left to right, so Hearts is read after
        // the change.
        Assert.Equal((false, 0), (game.Inventory.ModifyCurrency(Currency.Hearts, 1).TransactionSuccessful, game.Saved.Hearts));

        // Lost to the full rack, but earned all the same.
        Assert.True(game.Get<WorldManager>().GetEventCount(TrackedEvent.EarnHeart) > earned);
    }

    [Fact]
    public void A_packs_worth_is_the_sum_of_its_lines_in_gems()
    {
        // The cost of the piece and the price of the item are fixed here, so that edits to those
        // two cannot move the sum.
        var (piece, item) = (game.Data.FurnitureDB.GetByID("FURN_046")!, game.Data.UpgradeItemDB.GetByID("I_ST_R1")!);
        (piece.Cost, item.BasePrice) = (200, 6);

        var lines = game.Items.CreateGiftItemInstanceListForAllContents(["HC:3", "SC:80", "FC:40", "XP:9", "CAT_004", "FURN_046", "I_ST_R1:2"]);

        // HC:3 counts as 3, and two of I_ST_R1 at the price of 6 set above make 12; the whole pack
        // comes to 306.
        Assert.Equal(3 + 10 + 1 + 275 + 5 + 12, game.Items.GetHCValueOfPack(lines), 0.01f);
    }

    [Fact]
    public void A_list_of_gifts_grants_them_all()
    {
        var (fish, items) = (game.Saved.SC, game.Saved.GetItemAmount("I_RARITY_C1"));

        // Shows the forms that a gift can take: a currency with a count, a bare cat id, which
        // gives the cat at level 1, and C:3, which comes out as three of I_RARITY_C1.
        game.Items.GiveItemOrItems("SC:500,CAT_004,C:3");

        Assert.Equal(fish + 500, game.Saved.SC);
        Assert.Equal(1, game.Get<WorldManager>().GetCatForItemID("CAT_004")!.Level);
        Assert.Equal(items + 3, game.Saved.GetItemAmount("I_RARITY_C1"));
    }

    [Theory]
    [InlineData("SC:lots")]
    [InlineData("SC:")]
    [InlineData("SC:99999999999")]
    [InlineData("FOO_1")]
    [InlineData(" CAT_004")]
    [InlineData("CAT_999")]
    [InlineData("BASK_N4")]
    [InlineData("EVBOOST_1")]
    public void A_gift_that_cannot_be_given_is_skipped_with_a_warning(string gift)
    {
        var (fish, tokens, cats) = (game.Saved.SC, game.Saved.Tokens, game.World.CatInstanceDB.Items.Count);
        var warnings = game.Host.Warnings.Count;

        // FC:2 is put after the bad gift to show that the rest of the list is still granted. It
        // arrives as 2 Tokens, while SC and the number of cats stay as they were, and just one
        // warning is added.
        game.Items.GiveItemOrItems($"{gift},FC:2");

        Assert.Equal((fish, tokens + 2, cats), (game.Saved.SC, game.Saved.Tokens, game.World.CatInstanceDB.Items.Count));
        Assert.Equal(warnings + 1, game.Host.Warnings.Count);
    }

    [Fact]
    public void Old_items_are_swapped_for_ones_that_the_cats_can_use()
    {
        game.Items.GiveItem("CAT_001");
        // Cleared after the cat is given, so that the items compared below come only from the
        // swap.
        game.Saved.UpgradeItemsDictionary.Clear();
        game.Saved.ModifyItem("I_UP_3", 100);

        game.Items.ConvertOldItemsToPersonalityItems();

        // The whole dictionary is compared, so this also shows that none of the 100 I_UP_3 are
        // left over.
        Assert.Equal([new("I_TRAIT_0", 28), new("I_RARITY_C1", 6)], game.Saved.UpgradeItemsDictionary.ToList());
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0f)]
    public void The_lucky_cat_follows_its_script_and_then_deals_each_item_its_exact_share(float legendaryChance)
    {
        float[] chances = [0.5f, 0.3f, 0.15f, 0.04f, legendaryChance];
        // Shares are the chances times 100. With a legendary chance of 0 they add up to 99, so the
        // cycle is 99 draws long and holds no legendary item.
        int[] shares = [50, 30, 15, 4, legendaryChance > 0 ? 1 : 0];
        var items = ItemRarityHelper.Ranked.Select(rarity => game.Data.UpgradeItemDB.GetByID(CatStationUpgradeData.ItemFor(rarity))!).ToList();
        foreach (var (item, chance) in items.Zip(chances))
            item.Chance = chance;

        // The scripted draws have to be used up first, or they would upset the counts of the
        // cycles below.
        foreach (var scripted in game.Data.LuckyCatItemOrderDB.Items)
            Assert.Equal(scripted.ItemID, game.Items.GetRandomStationUpgradeItem()!.ID);

        for (var cycle = 0; cycle < 2; cycle++)
        {
            // Independent random draws would only come near these shares. Exact counts in each of
            // two cycles show that the items are dealt out like a deck, which is filled again once
            // it is empty.
            var drawn = Enumerable.Range(0, shares.Sum()).Select(_ => game.Items.GetRandomStationUpgradeItem()).ToList();
            Assert.Equal(shares, items.Select(item => drawn.Count(item.Equals)));
        }
    }

    [Fact]
    public void A_station_top_up_buys_just_the_missing_items_and_only_when_it_can_be_paid()
    {
        game.Data.CatStationUpgradeDB.SetItems([new() { Level = 1, CommonsRequired = 2, RaresRequired = 1 }]);
        var station = new CatStationInstance(new CatStationInfoData { RequiredItemMultiplier = 3 });
        var items = game.Data.UpgradeItemDB;
        // The multiplier of 3 turns the row into 6 commons and 3 rares. Four commons are held, so
        // 2 commons and 3 rares are left to pay for.
        var price = 2 * items.GetByID("I_ST_C1")!.BasePrice + 3 * items.GetByID("I_ST_R1")!.BasePrice;
        game.Saved.ModifyItem("I_ST_C1", 4);

        // One gem short. The final counts of exactly 6 and 3 also show that this refused attempt
        // added no items.
        game.Saved.HC = price - 1;
        Assert.False(game.Items.TryTopupStationUpgradeItems(station));
        Assert.False(game.Items.CanAffordStationUpgrade(station));

        game.Saved.HC = price;
        Assert.True(game.Items.TryTopupStationUpgradeItems(station));
        Assert.True(game.Items.CanAffordStationUpgrade(station));
        Assert.Equal((0, 6, 3), (game.Saved.HC, game.Saved.GetItemAmount("I_ST_C1"), game.Saved.GetItemAmount("I_ST_R1")));
    }

    /// <summary>
    /// What the next upgrade asks for goes commonest first, with the rarities it does not ask for left out, and the top-up
    /// buys what is short of each, whatever more of another is held.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 6, 3, 9)]
    [InlineData(6, 3, 9, 0, 0, 0)]
    [InlineData(8, 1, 4, 0, 2, 5)]
    [InlineData(5, 0, 30, 1, 3, 0)]
    public void A_station_upgrade_asks_for_its_items_commonest_first_and_the_top_up_buys_what_is_short(
        int commons, int rares, int legendaries, int commonsShort, int raresShort, int legendariesShort)
    {
        // The row gives 2, 1 and 3, which the multiplier makes 6 commons, 3 rares and 9
        // legendaries.
        game.Data.CatStationUpgradeDB.SetItems([new() { Level = 1, LegendarysRequired = 3, CommonsRequired = 2, RaresRequired = 1 }]);
        var station = new CatStationInstance(new CatStationInfoData { RequiredItemMultiplier = 3 });
        (string Id, int Held, int Short)[] items = [("I_ST_C1", commons, commonsShort), ("I_ST_R1", rares, raresShort), ("I_ST_L1", legendaries, legendariesShort)];
        foreach (var (id, held, _) in items)
            game.Saved.ModifyItem(id, held);

        Assert.Equal([("I_ST_C1", 6L), ("I_ST_R1", 3L), ("I_ST_L1", 9L)], game.Items.RequiredItems(station).Select(need => (need.Item.ID, need.Count)));
        // Built from the shortage of each item on its own. In the last case the 30 legendaries
        // held are 21 too many, yet the 1 common and 3 rares still have to be paid for.
        var price = items.Sum(item => item.Short * game.Data.UpgradeItemDB.GetByID(item.Id)!.BasePrice);
        Assert.Equal(price, game.Items.GetStationUpgradeItemCost(station));

        game.Saved.HC = price;
        Assert.True(game.Items.TryTopupStationUpgradeItems(station));
        Assert.Equal(0, game.Saved.HC);
        // Items held beyond the need are neither sold nor used up: 8 commons against a need of 6
        // are still 8 afterwards.
        Assert.Equal(items.Select(item => (long)item.Held + item.Short), items.Select(item => game.Saved.GetItemAmount(item.Id)));
    }

    /// <summary>Whether an upgrade can be had is answered apart from the top-up's list of what is missing, and must agree with it.</summary>
    [Theory]
    [InlineData(6, 3, 0, true)]
    [InlineData(9, 7, 4, true)]
    [InlineData(5, 3, 0, false)]
    [InlineData(6, 2, 0, false)]
    [InlineData(0, 0, 9, false)]
    public void A_station_upgrade_can_be_had_just_when_no_item_is_missing(int commons, int rares, int legendaries, bool canBeHad)
    {
        // No legendaries are asked for, so the need is 6 commons and 3 rares. Nine legendaries and
        // nothing else must therefore still answer no.
        game.Data.CatStationUpgradeDB.SetItems([new() { Level = 1, CommonsRequired = 2, RaresRequired = 1 }]);
        var station = new CatStationInstance(new CatStationInfoData { RequiredItemMultiplier = 3 });
        game.Saved.ModifyItem("I_ST_C1", commons);
        game.Saved.ModifyItem("I_ST_R1", rares);
        game.Saved.ModifyItem("I_ST_L1", legendaries);

        Assert.Equal(canBeHad, game.Items.CanAffordStationUpgrade(station));
        Assert.Equal(canBeHad, game.Items.GetStationUpgradeItemCost(station) == 0);
    }

    [Fact]
    public void Everything_that_can_be_given_has_a_picture_and_a_name()
    {
        var (resources, data) = (game.Get<ResourceManager>(), game.Data);
        // The ids come from the tables, so a new cat, piece, item or basket is checked as soon as
        // it has a row. Baskets need the prefix BASK_ to be read as gifts.
        string[] ids =
        [
            "HC", "SC", "FC", "Hearts", "CatHearts", "XP", "EC", "EVBOOST_1",
            .. data.CatsDB.GetAllItemIDs(), .. data.FurnitureDB.GetAllItemIDs(), .. data.UpgradeItemDB.GetAllItemIDs(),
            .. data.DeliveryInfoDB.GetAllItemIDs().Select(id => $"BASK_{id}"),
        ];

        Assert.All(game.Items.CreateGiftItemInstanceListForAllContents(ids), line =>
        {
            Assert.NotNull(resources.GetSpriteForInfoItem(line));
            Assert.True(LocalizationManager.Instance.DoesKeyExisit(resources.GetLocalizationKeyForInfoItem(line)));
        });
    }
}
