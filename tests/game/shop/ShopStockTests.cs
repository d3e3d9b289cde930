/*
 * Plays the game from prepared saves to check when the shop opens, how long a day's stock lasts,
 * what each slot may draw and how the cards are laid out. Stock reads what the shop manager holds,
 * while ShopCards reads what the open shop shows, so a test that looks at cards has to open the
 * shop first. Tests of the draw call GetNewItems directly instead of waiting for midnight. The
 * rules tables are changed through the save, before the game has started on them.
 */
namespace Pawlour.Tests.Shop;

public sealed class ShopStockTests
{
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void The_shop_opens_at_level_three(int level, bool isOpen)
    {
        using var player = Player.WithSave(Saves.Level(level));
        Assert.Equal(isOpen, player.IsShown("MenuBarPanel/ShopButton"));
    }

    [Fact]
    public void The_stock_lasts_the_day_and_is_replaced_at_midnight_even_while_the_shop_is_open()
    {
        using var player = Player.WithSave(Saves.Level(3));
        // The IDs are taken into a list of their own before the restart, because Stock asks the
        // current manager each time and would afterwards return the new session's items.
        var morning = Stock(player).ConvertAll(item => item.ItemID);
        player.Quit(returnAfter: TimeSpan.FromMinutes(5));
        Assert.Equal(morning, Stock(player).Select(item => item.ItemID));

        player.OpenShop();
        // Distinct yields each type where it first appears, so this checks the order of the
        // sections as well as their presence.
        Assert.Equal(
            [ShopPackType.Item, ShopPackType.Customisation, ShopPackType.Delivery, ShopPackType.Fish, ShopPackType.Tokens],
            player.ShopCards().Select(card => card.Pack.PackType).Distinct());
        var countdown = player.Find<StackedRowsLayout>().FirstOf(ShopPackType.Item)!.Node.Child<Label>("Time");
        var before = countdown.Text;
        player.Wait(2);
        Assert.NotEqual(before, countdown.Text);

        var today = Stock(player)[0].DayCreated.Date;
        // The player comes back three seconds before the restock and then plays for 15, so
        // midnight passes about 12 seconds before the check, with the shop open.
        player.Minimise(player.Get<ShopManager>().GetTimeUntilRestock() - TimeSpan.FromSeconds(3));
        player.Wait(15);
        Assert.All(player.ShopCards().Select(card => card.Item).OfType<ShopItemInstance>(),
            item => Assert.Equal(today.AddDays(1), item.DayCreated.Date));
    }

    [Fact]
    public void The_shelves_are_made_before_the_first_tap_and_kept_when_nothing_changed()
    {
        using var player = Player.WithSave(Saves.Level(20));
        // The shop has not been opened yet, so its cards are inactive and have to be asked for
        // explicitly. A missing panel gives an empty list, which the next assertion rejects.
        var made = player.Get<ShopUIController>().Panel?.Node.FindAllInChildren<ShopCard>(includeInactive: true) ?? [];
        Assert.NotEmpty(made);

        player.OpenShop();
        Assert.Equal(made, player.ShopCards());
    }

    [Fact]
    public void Every_row_of_daily_items_counts_down_to_midnight()
    {
        // One item more than a row holds, as a longer table would give.
        using var player = Player.WithSave(Saves.Level(20));
        var bracelet = player.Get<DataManager>().UpgradeItemDB.GetByID("I_TRAIT_0")!;
        player.Get<WorldManager>().AddShopItem(new ShopItemInstance(bracelet, player.Get<TimeManager>().GetLocalisedTime()));
        player.OpenShop();

        // A row counts as daily if at least one card is of either daily type. The pattern is false
        // for null, so a child without a ShopCard is passed over.
        var daily = player.FindAll<ShopRow>().FindAll(row => row.Node.Child("Cards").Children
            .Any(card => card.Get<ShopCard>() is { Pack.PackType: ShopPackType.Item or ShopPackType.Customisation }));
        Assert.Equal(3, daily.Count);
        Assert.All(daily, row => Assert.True(player.IsShown(row.Node.Child("Countdown").Path), $"{row.Node.Path} has no countdown."));
        Assert.All(daily, row => Assert.Matches(@"^\d+h \d+m", row.Node.Child<Label>("Countdown/Time").Text));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Each_slot_draws_from_its_own_kind_without_repeats(bool isMember, int clubPieces)
    {
        using var player = Player.WithSave(isMember ? Saves.Level(20).InClub() : Saves.Level(20));
        var data = player.Get<DataManager>();
        for (var day = 0; day < 20; day++)
        {
            player.Get<ShopManager>().GetNewItems();
            var ids = Stock(player).ConvertAll(item => item.ItemID);
            // Each ID is looked up in both tables and OfType drops the misses, which splits the
            // stock into upgrades and furniture while keeping the order of the slots.
            var rarities = ids.Select(data.UpgradeItemDB.GetByID).OfType<UpgradeItemData>().Select(item => item.Rarity).ToList();
            var pieces = ids.Select(data.FurnitureDB.GetByID).OfType<FurnitureInfoData>().ToList();

            Assert.Distinct(ids);
            // The list pattern wants exactly four upgrades in this order: a fifth one, or the rare
            // one ahead of the others, fails.
            Assert.True(rarities is [ItemRarity.CommonTrait, ItemRarity.CommonTrait, ItemRarity.Common or ItemRarity.Uncommon,
                ItemRarity.Rare or ItemRarity.Epic or ItemRarity.Legendary]);
            Assert.All(pieces, piece => Assert.True(piece is { LevelUnlocked: <= 20, ObtainMethod: FurnitureObtainMethod.ShopRotation }));
            // The club piece takes one of the four furniture places: a member gets (4, 1) and not
            // five pieces.
            Assert.Equal((4, clubPieces), (pieces.Count, pieces.Count(piece => piece.IsMCBCustomisation)));
        }
    }

    [Fact]
    public void A_slot_with_nothing_to_draw_is_skipped()
    {
        using var player = Player.WithSave(Saves.Level(3)
            .WithRules(data => data.UpgradeItemDB.Items.ForEach(item => item.Rarity = ItemRarity.Rare)));
        // With every upgrade made rare, the two trait slots and the common one find nothing, so
        // only the fourth slot is filled.
        player.Get<ShopManager>().GetNewItems();
        Assert.Single(Stock(player), item => item.ShopPackData!.PackType == ShopPackType.Item);
    }

    [Fact]
    public void An_event_that_began_while_the_game_was_closed_has_its_baskets_once_and_takes_them_with_it()
    {
        using var player = Player.WithSave(Saves.Level(8), utcNow: Saves.EventDay);
        Assert.Equal(3, EventBaskets());
        Assert.Contains(Stock(player), item => item.ShopPackData!.PackType == ShopPackType.Item);

        player.World.IGEventTrackerInstance.CurrentEventID = "";
        player.Quit();
        // A restart while the event still runs must leave three baskets, not add three more to
        // make six.
        Assert.Equal(3, EventBaskets());

        // This lands on noon of the tenth day after the event day, whatever its time of day: from
        // 09:00 the absence would be 10 days and 3 hours.
        player.Quit(returnAfter: Saves.EventDay.Date.AddDays(10.5) - Saves.EventDay);
        Assert.Equal(0, EventBaskets());

        int EventBaskets() => Stock(player).Count(item => item.ShopPackData!.PackType == ShopPackType.EventDelivery);
    }

    [Fact]
    public void A_section_that_the_table_forgot_goes_last()
    {
        using var player = Player.WithSave(Saves.Level(3)
            .WithRules(data => data.ShopSectionDB.Items.RemoveAll(row => row.ShopPackType == ShopPackType.Item)));
        player.OpenShop();
        Assert.Equal(ShopPackType.Item, player.ShopCards()[^1].Pack.PackType);
    }

    static List<ShopItemInstance> Stock(Player player) => [.. player.Get<ShopManager>().GetNonIAPInstances()];
}
