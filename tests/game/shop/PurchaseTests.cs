namespace Pawlour.Tests.Shop;

public sealed class PurchaseTests
{
    static readonly Currency[] Purse = [Currency.HC, Currency.SC, Currency.Tokens];

    [Fact]
    public void Gems_take_two_taps_and_the_counter_waits_for_the_fish_to_land()
    {
        using var player = Player.WithSave(Saves.Level(3));
        player.OpenShopCard("Fish2");
        player.Tap("BuyButton");
        player.Wait(3);
        player.Tap("BuyButton");
        Assert.Equal(30, player.Balance(Currency.HC));

        player.Tap("BuyButton");
        player.Back();
        player.Wait(1);
        Assert.Equal((18, 400), (player.Balance(Currency.HC), player.Balance(Currency.SC)));
        Assert.True(player.Get<ShopCardUIController>().IsShowing);
        Assert.DoesNotContain("400", Counters());

        player.WatchPurchase();
        player.WaitUntil(() => Counters().Contains("400"));
        player.Back();
        player.WaitUntil(() => !player.Get<ShopCardUIController>().IsShowing);
        Assert.True(player.Get<ShopUIController>().IsShowing);

        IEnumerable<string> Counters() => player.Find<StatusPanel>().Node.FindAllInChildren<Label>().Select(label => label.Text);
    }

    [Fact]
    public void A_player_who_is_short_is_led_to_the_shelf_that_has_more()
    {
        using var player = Player.WithSave(Saves.Level(3).Holding(Currency.SC, 0));
        player.OpenShop();
        player.OpenShopCard(player.ShopCards()[0].Pack.ID);
        player.Tap("BuyButton");
        player.Answer(ModalDialogueType.PurchaseMoreCurrencyPrompt);
        player.Wait(1);

        Assert.NotNull(player.AimAt(player.ShopCards().First(card => card.Pack.ID == "Fish1").Node.Child("Card")));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_card_can_be_bought_for_its_price_and_gives_its_contents(bool isMember)
    {
        var save = Saves.Level(14).Holding(Currency.HC, 2000).PastStarterOffer().InEvent();
        using var player = Player.WithSave(isMember ? save.InClub() : save, utcNow: Saves.EventDay);
        player.WaitForScreen<PopupPackController>();
        player.Back();
        player.OpenShop();

        // Baskets hold surprises, and may bring a level; they have a story of their own.
        foreach (var pack in player.ShopCards().Select(card => card.Pack)
            .Where(pack => pack.ContentList[0].ItemType != ItemType.Delivery).ToList())
        {
            var price = isMember && pack.DiscountPrice > 0 ? pack.DiscountPrice : pack.Price;
            var expected = Holdings(player, pack);
            if (pack.PriceCurrency != Currency.RealCurrency)
                expected[$"{pack.PriceCurrency}"] -= (long)price;

            pack.ContentList.ForEach(line => expected[NameOf(line)] += line.Quantity);
            player.BuyFromShop(pack.ID);

            Assert.Equal(expected, Holdings(player, pack));
            if (pack.ContentList[0].ItemType == ItemType.Cats)
                LeaveNewCat(player);

            var isLimited = pack.Repurchase != ShopPackRepurchaseType.Infinite || pack.ContentList[0].ItemType == ItemType.Cats;
            Assert.Equal(!isLimited, player.ShopCards().Exists(card => card.Pack.ID == pack.ID));
        }
    }

    [Fact]
    public void A_basket_opens_as_soon_as_it_is_bought()
    {
        using var player = Player.WithSave(Saves.Level(14));
        player.BuyFromShop("BasketGreat");
        Assert.Equal((125, 1450), (player.Balance(Currency.HC), player.Balance(Currency.SC)));
    }

    [Fact]
    public void No_free_pack_but_the_clubs_can_be_taken_twice()
    {
        using var player = Player.WithSave(Saves.Level(14).InEvent(), utcNow: Saves.EventDay);
        var shop = player.Get<ShopManager>();
        var free = player.Get<DataManager>().ShopPackDB.Items
            .FindAll(pack => pack is { PriceCurrency: Currency.RealCurrency, PackType: not ShopPackType.MCB });
        var taken = new List<string>();
        shop.OnPurchaseComplete += (_, purchase) => taken.Add(purchase.PackID);
        player.World.TimedShopPackDB.Items.Clear();
        foreach (var pack in free)
        {
            Assert.True(shop.IsShopPackAvailable(pack), pack.ID);
            shop.Purchase(pack.ID);
            shop.Purchase(pack.ID);
        }

        Assert.Equal(free.Select(pack => pack.ID), taken);
    }

    [Theory]
    [InlineData("Nothing", "SC:5", 100)]
    [InlineData("Fish1", "CUST_001", 100)]
    [InlineData("Fish1", "FURN_999", 100)]
    [InlineData("Fish1", "SC:5", 4)]
    public void A_purchase_that_cannot_go_through_fails_and_costs_nothing(string packID, string lastLine, int gems)
    {
        using var player = Player.WithSave(Saves.Level(3).Holding(Currency.HC, gems));
        var (shop, pack) = (player.Get<ShopManager>(), player.Get<DataManager>().ShopPackDB.GetByID("Fish1")!);
        (pack.Contents, pack.ContentList) = (["SC:40", lastLine], []);
        var failures = 0;
        shop.OnPurchaseFailed += (_, _) => failures++;

        shop.Purchase(packID);

        Assert.Equal((1, gems, 300), (failures, player.Balance(Currency.HC), player.Balance(Currency.SC)));
    }

    static void LeaveNewCat(Player player)
    {
        player.WaitForScreen<CatInfoUIController>();
        player.Wait(8);
        while (player.Get<CatInventoryUIController>().IsShowing)
        {
            player.Back();
            player.Wait(1);
        }

        player.OpenShop();
    }

    static string NameOf(ItemInfoInstance line) => line.ItemType == ItemType.GenericCurrency ? $"{line.Currency}" : line.ItemID;

    static Dictionary<string, long> Holdings(Player player, ShopPackData pack)
    {
        var inventory = player.Get<InventoryManager>();
        var held = Purse.ToDictionary(currency => $"{currency}", player.Balance);
        foreach (var line in pack.ContentList.Where(line => line.ItemType != ItemType.GenericCurrency))
        {
            held[line.ItemID] = line.ItemType switch
            {
                ItemType.Cats => player.World.CatInstanceDB.Items.Count(cat => cat.ItemID == line.ItemID),
                ItemType.Furniture => inventory.GetFurnitureQuantityForID(line.ItemID),
                ItemType.EventBooster => player.World.IGEventTrackerInstance.EventBoosterActive ? 1 : 0,
                _ => inventory.GetCatUpgradeItemQuantityForID(line.ItemID),
            };
        }

        return held;
    }
}
