/*
 * Buys packs by taps on a page or by calls to ShopManager, and checks that price and contents
 * match what the player then holds. The broad tests share one pattern: AfterPurchase works out the
 * expected holdings from the state before buying, the purchase runs, and Holdings reads the same
 * keys again. Narrower ones cover confirmation taps, refusals, purchase limits and pages closed
 * midway. Several edit pack data on the running player, which has to happen before the purchase
 * that uses it.
 */
namespace Pawlour.Tests.Shop;

public sealed class PurchaseTests
{
    /// <summary>
    /// Holdings reports these three for whatever pack it is given, so a change in a currency the
    /// pack does not touch also fails. A pack that gives another in-game currency, or is priced in
    /// one, has no key here and makes AfterPurchase throw.
    /// </summary>
    static readonly Currency[] Purse = [Currency.HC, Currency.SC, Currency.Tokens];

    [Fact]
    public void Gems_take_two_taps_and_the_counter_waits_for_the_fish_to_land()
    {
        using var player = Player.WithSave(Saves.Level(3));
        player.OpenShopCard("Fish2");
        player.Tap("BuyButton");
        // Outwaits the confirmation, so the next tap counts as a first tap again and the 30 gems
        // stay.
        player.Wait(3);
        player.Tap("BuyButton");
        Assert.Equal(30, player.Balance(Currency.HC));

        player.Tap("BuyButton");
        // Back is pressed while the purchase is still playing and must be refused. The balances
        // have already moved, 12 gems out and 100 fish in, while the counter lags behind.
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

        // Reads the labels afresh on each call, which the wait for 400 relies on.
        IEnumerable<string> Counters() => player.Find<StatusPanel>().Node.FindAllInChildren<Label>().Select(label => label.Text);
    }

    /// <summary>The pack table holds no price for a pack priced in money: the store names it, in the player's money.</summary>
    [Fact]
    public void Where_there_is_a_store_a_pack_priced_in_money_carries_the_stores_price_and_never_reads_free()
    {
        using var player = Player.WithSave(Saves.Level(8).PastStarterOffer().WithStore());
        var store = player.Get<IStoreBilling>();
        player.WaitForScreen<PopupPackController>();
        var offer = player.Get<PopupPackController>().Panel!.Offer.ShopPackData;
        Assert.Equal(Currency.RealCurrency, offer.PriceCurrency);
        Assert.Equal((store.PriceOf(offer.SKU), true), (PriceOn(player.Find("PopupPackUI/BuyButton")), player.IsShown("PopupPackUI/BuyButton/BuyText")));
        player.Back();

        player.OpenShop();
        var cards = player.ShopCards().FindAll(card => card.Pack.PriceCurrency == Currency.RealCurrency);
        // Two empty lists would compare as equal, so a minimum number of cards is asked for first.
        Assert.True(cards.Count >= 5);
        Assert.Equal(cards.ConvertAll(card => store.PriceOf(card.Pack.SKU)), cards.ConvertAll(card => PriceOn(card.Node)));

        player.Tap("MemberNOPE");
        player.WaitForScreen<MewlottaClubMemberController>();
        var membership = player.Get<DataManager>().ShopPackDB.GetByID(MewlottaClubMembershipPanel.PurchaseMCBShopPackID)!;
        Assert.Equal(store.PriceOf(membership.SKU), player.Find("MembershipPrice/Price/Text").Get<Label>()!.Text);
        Assert.DoesNotContain("Free", player.Texts());

        static string PriceOn(Node node) => node.FindDeep("Price")!.Get<PriceLabel>()!.Amount.Text;
    }

    [Fact]
    public void A_piece_of_furniture_says_it_was_bought_and_a_hasty_second_tap_buys_nothing()
    {
        using var player = Player.WithSave(Saves.Level(8));
        player.OpenShop();
        var pack = player.ShopCards().First(card => card.Pack.PackType == ShopPackType.Customisation).Pack;
        var piece = pack.ContentList[0].ItemID;
        player.OpenShopCard(pack.ID);
        var tokens = player.Balance(Currency.Tokens);

        player.Tap("BuyButton");
        // Leaves too little time for the first purchase to land, so the second tap must cost
        // nothing.
        player.Step(2);
        player.Tap("BuyButton");
        Assert.True(player.Sees("Bought!"));
        player.WatchPurchase();

        Assert.Equal((1, tokens - pack.Price), (player.Stored(piece), player.Balance(Currency.Tokens)));
        Assert.True(player.Sees("Buy"));

        // Once the first has landed, a second is there to be bought on purpose.
        player.Tap("BuyButton");
        player.WatchPurchase();
        Assert.Equal(2, player.Stored(piece));
    }

    [Fact]
    public void A_player_who_is_short_is_led_to_the_shelf_that_has_more()
    {
        using var player = Player.WithSave(Saves.Level(3).Holding(Currency.SC, 0));
        player.OpenShop();
        // Only fish was emptied, so the first card has to be one priced in fish for the prompt to
        // lead to Fish1.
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
        using var player = WellOffOnAnEventDay(isMember);
        player.OpenShop();

        // Baskets hold surprises, and may bring a level; they have a story of their own.
        foreach (var pack in player.ShopCards().Select(card => card.Pack)
            .Where(pack => pack.ContentList[0].ItemType != ItemType.Delivery).ToList())
        {
            // Worked out before buying, from what the earlier packs in the loop left behind. The
            // loop runs over a copied list because a bought card can leave the shelf.
            var expected = AfterPurchase(player, pack, isMember);
            player.BuyFromShop(pack.ID);

            Assert.Equal(expected, Holdings(player, pack));
            if (pack.ContentList[0].ItemType == ItemType.Cats)
                LeaveNewCat(player);

            // A cat counts as limited whatever its Repurchase says, so its card must go after one
            // purchase.
            var isLimited = pack.Repurchase != ShopPackRepurchaseType.Infinite || pack.ContentList[0].ItemType == ItemType.Cats;
            Assert.Equal(!isLimited, player.ShopCards().Exists(card => card.Pack.ID == pack.ID));
        }
    }

    [Fact]
    public void A_basket_opens_as_soon_as_it_is_bought()
    {
        using var player = Player.WithSave(Saves.Level(14));
        // The test has no step of its own that opens the basket, so the balances must be final
        // once the purchase returns.
        player.BuyFromShop("BasketGreat");
        Assert.Equal((125, 1450), (player.Balance(Currency.HC), player.Balance(Currency.SC)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_pack_that_can_come_round_takes_its_price_and_gives_exactly_its_contents(bool isMember)
    {
        var save = Saves.Level(14).Holding(Currency.HC, 2000).InEvent().WithStore();
        using var player = Player.WithSave(isMember ? save.InClub() : save, utcNow: Saves.EventDay);
        var shop = player.Get<ShopManager>();
        // Clears the timed offers on record, so that the availability of a pack does not hang on
        // what happened to be running.
        player.World.TimedShopPackDB.Items.Clear();

        // The club has a story of its own, and what a basket holds is left to chance.
        var catalogue = player.Get<DataManager>().ShopPackDB.Items.FindAll(pack => pack is { Active: true, Contents: [_, ..] }
            && pack.PackType is not (ShopPackType.MCB or ShopPackType.Delivery or ShopPackType.EventDelivery));
        // Guards the loop, which would pass without running if the filter matched nothing. Adding
        // or switching off a pack that fits the filter changes this number.
        Assert.Equal(34, catalogue.Count);
        foreach (var pack in catalogue)
        {
            Assert.True(shop.IsShopPackAvailable(pack), pack.ID);
            var expected = AfterPurchase(player, pack, isMember);
            shop.Purchase(pack.ID);
            Assert.Equal(expected, Holdings(player, pack));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_basket_on_the_shelf_costs_its_price_and_opens_at_once(bool isMember)
    {
        using var player = WellOffOnAnEventDay(isMember);
        var (paid, opened) = (new List<long>(), new List<string>());
        // The price comes from the receipt because a basket can add to the same balance and hide
        // what was paid.
        player.Get<ShopManager>().OnPurchaseComplete += (_, purchase) =>
            paid.Add(purchase.PaymentReceipt!.OriginalValue - purchase.PaymentReceipt.NewValue);
        player.Get<DeliveryManager>().OnEarnedDeliveryOpened += (_, opening) => opened.Add(opening.DeliveryInstance.DeliveryID);
        player.OpenShop();

        var shelf = player.ShopCards().ConvertAll(card => card.Pack).FindAll(pack => pack.ContentList[0].ItemType == ItemType.Delivery);
        shelf.ForEach(pack => player.BuyFromShop(pack.ID));

        Assert.Equal(6, shelf.Count);
        // Unlike AfterPurchase, this takes DiscountPrice for members without asking whether it is
        // above zero, so the baskets have to carry one.
        Assert.Equal(shelf.Select(pack => (long)(isMember ? pack.DiscountPrice : pack.Price)), paid);
        // The event day is the harvest's, whose own baskets stand in for the plain event ones.
        Assert.Equal(["LEAFB", "LEAFC", "LEAFD", "N3A", "N4", "N5"], opened);
    }

    [Fact]
    public void A_line_with_nowhere_to_fly_to_is_given_all_the_same()
    {
        using var player = Player.WithSave(Saves.Level(3));
        // Both lists are replaced below: Contents takes the new lines as text, and ContentList is
        // emptied so that no lines from the old text remain. From 30 gems and 300 fish, the price
        // of 5 and the two new lines give 25, 340 and 7.
        var pack = player.Get<DataManager>().ShopPackDB.GetByID("Fish1")!;
        (pack.Contents, pack.ContentList) = (["SC:40", "CatHearts:7"], []);

        player.BuyFromShop("Fish1");

        Assert.Equal((25, 340, 7), (player.Balance(Currency.HC), player.Balance(Currency.SC), player.Balance(Currency.CatHearts)));
    }

    [Fact]
    public void A_page_put_away_in_the_middle_of_a_purchase_leaves_the_next_one_free_to_close()
    {
        using var player = Player.WithSave(Saves.Level(3));
        player.OpenShopCard("Fish1");
        player.TapBuy();
        player.Wait(0.5f);
        // Hides the page half a second into the purchase, while Back is still refused. If that
        // hold outlived the page, the next page could not be closed and the last wait would fail.
        player.Get<ShopCardUIController>().HideUI();
        player.WatchPurchase();

        player.OpenShopCard("Fish2");
        player.Back();
        player.WaitUntil(() => !player.Get<ShopCardUIController>().IsShowing);
    }

    [Fact]
    public void No_pack_priced_in_money_but_the_clubs_can_be_bought_twice()
    {
        using var player = Player.WithSave(Saves.Level(14).InEvent().WithStore(), utcNow: Saves.EventDay);
        var shop = player.Get<ShopManager>();
        var priced = player.Get<DataManager>().ShopPackDB.Items
            .FindAll(pack => pack is { PriceCurrency: Currency.RealCurrency, PackType: not ShopPackType.MCB });
        var taken = new List<string>();
        shop.OnPurchaseComplete += (_, purchase) => taken.Add(purchase.PackID);
        player.World.TimedShopPackDB.Items.Clear();
        foreach (var pack in priced)
        {
            Assert.True(shop.IsShopPackAvailable(pack), pack.ID);
            shop.Purchase(pack.ID);
            // The second call must not complete, so taken holds each id once, in catalogue order.
            shop.Purchase(pack.ID);
        }

        Assert.Equal(priced.Select(pack => pack.ID), taken);
    }

    [Theory]
    [InlineData(ShopPackRepurchaseType.Single)]
    [InlineData(ShopPackRepurchaseType.PerEvent)]
    public void A_limited_pack_priced_in_gems_is_sold_once_even_after_a_restart(ShopPackRepurchaseType limit)
    {
        using var player = Player.WithSave(Saves.Level(14).Holding(Currency.HC, 100).InEvent(), utcNow: Saves.EventDay);
        var (sold, refused) = (0, 0);
        // The first round sells one and refuses one; after the restart both are refused. That
        // makes 1 sold, 3 refused and 95 gems left.
        foreach (var round in (int[])[0, 1])
        {
            var (shop, pack) = (player.Get<ShopManager>(), player.Get<DataManager>().ShopPackDB.GetByID("Fish1")!);
            // Set in both rounds, as are the handlers, because shop and pack are fetched anew
            // after the restart.
            pack.Repurchase = limit;
            shop.OnPurchaseComplete += (_, _) => sold++;
            shop.OnPurchaseFailed += (_, _) => refused++;
            shop.Purchase(pack.ID);
            shop.Purchase(pack.ID);
            Assert.False(shop.PlayerCanPurchase(pack));
            if (round == 0)
                player.Quit();
        }

        Assert.Equal((1, 3, 100 - 5), (sold, refused, player.Balance(Currency.HC)));
    }

    /// <summary>
    /// The cases are an unknown pack, two last lines that cannot be given, and a player one gem
    /// short of the price of 5. The sound SC:40 line stands before the bad one, so fish staying at
    /// 300 shows that nothing is handed out in part.
    /// </summary>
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

    /// <summary>A player with gems to spare on a day when an event's packs are on the shelf, past its greeting.</summary>
    static Player WellOffOnAnEventDay(bool isMember)
    {
        var save = Saves.Level(14).Holding(Currency.HC, 2000).PastStarterOffer().InEvent().WithStore();
        var player = Player.WithSave(isMember ? save.InClub() : save, utcNow: Saves.EventDay);
        // An offer greets this player at the start, so it is closed before the shop is used. The
        // caller owns the returned player and disposes of it.
        player.WaitForScreen<PopupPackController>();
        player.Back();
        return player;
    }

    /// <summary>
    /// Buying a cat takes the player out of the shop to the cat's page. The number of steps back is
    /// not fixed, so this goes back until the inventory is gone, then reopens the shop because the
    /// caller reads its cards next.
    /// </summary>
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

    /// <summary>What the player will hold once the pack is paid for at this player's price and unpacked.</summary>
    static Dictionary<string, long> AfterPurchase(Player player, ShopPackData pack, bool isMember)
    {
        var expected = Holdings(player, pack);
        // Real money is not part of the holdings, so nothing is taken off for it. Members pay
        // DiscountPrice only where it is above zero, and the full price otherwise. With 30 gems
        // and 300 fish, a pack at 5 gems that gives 40 fish should leave 25 and 340.
        if (pack.PriceCurrency != Currency.RealCurrency)
            expected[$"{pack.PriceCurrency}"] -= (long)(isMember && pack.DiscountPrice > 0 ? pack.DiscountPrice : pack.Price);

        pack.ContentList.ForEach(line => expected[NameOf(line)] += line.Quantity);
        return expected;
    }

    /// <summary>
    /// Has to build the same keys as Holdings, or the sum in AfterPurchase finds no entry and
    /// throws.
    /// </summary>
    static string NameOf(ItemInfoInstance line) => line.ItemType == ItemType.GenericCurrency ? $"{line.Currency}" : line.ItemID;

    static Dictionary<string, long> Holdings(Player player, ShopPackData pack)
    {
        var inventory = player.Get<InventoryManager>();
        var held = Purse.ToDictionary(currency => $"{currency}", player.Balance);
        foreach (var line in pack.ContentList.Where(line => line.ItemType != ItemType.GenericCurrency))
        {
            // The event booster is a flag read as 1 or 0, so AfterPurchase's sum fits a line of
            // quantity 1 bought while none is active. Item types not named here are looked up as
            // cat upgrade items.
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
