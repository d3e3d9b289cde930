using Pawlour.StandIns;

namespace Pawlour.Tests.Journeys;

public sealed class StorelessShopJourney
{
    /// <summary>
    /// On a device with no store, a player reaches level 5, where the first money offers used to pop up, and goes
    /// shopping: nothing priced in money is offered or can be had, while everything priced in gems, fish or tokens stays.
    /// </summary>
    [Fact]
    public void Where_no_payment_can_be_made_nothing_priced_in_money_is_offered_and_the_rest_of_the_shop_stays()
    {
        using var player = Player.WithSave(Saves.Level(4).WithOffers().Holding(Currency.HC, 60), new LaunchOptions(Developer: true));
        player.Command("LevelUpButton");
        player.Tap("CloseDevMenu");
        player.Answer(ModalDialogueType.LevelUp);
        player.Wait(3);
        Assert.False(player.Get<PopupPackController>().IsShowing);
        Assert.Empty(player.FindAll<PopupPackSideButton>());
        Assert.False(player.IsShown("StatusPanel/AddCurrency"));

        Assert.False(player.Sees("Housewarming Gift"));

        player.OpenShop();
        var packs = player.ShopCards().ConvertAll(card => card.Pack);

        // Every price on the shelves carries the icon of gems, fish or tokens, and no pack reads "Free".
        Assert.DoesNotContain("Free", player.Texts());
        var prices = player.FindAll<PriceLabel>().FindAll(price => price.Node.IsActiveInHierarchy);
        Assert.True(prices.Count > 10);
        Assert.All(prices, price =>
            Assert.Contains(price.Icon.Sprite?.Name, ((Currency[])[Currency.HC, Currency.SC, Currency.Tokens])
                .Select(currency => Theme.IconOf(currency).Name)));
        Assert.DoesNotContain(packs, pack => pack.PriceCurrency == Currency.RealCurrency);
        Assert.Superset(new HashSet<ShopPackType> { ShopPackType.Item, ShopPackType.Customisation, ShopPackType.Delivery,
            ShopPackType.Fish, ShopPackType.Tokens }, packs.Select(pack => pack.PackType).ToHashSet());
        Assert.False(player.IsShown("MCBShopArea"));

        var (gems, fish) = (player.Balance(Currency.HC), player.Balance(Currency.SC));
        player.BuyFromShop("Fish1");
        (gems, fish) = (gems - 5, fish + 40);
        Assert.Equal((gems, fish), (player.Balance(Currency.HC), player.Balance(Currency.SC)));

        // Asked for all the same, a pack priced in money is refused and gives nothing, the club's membership included.
        var (shop, failed) = (player.Get<ShopManager>(), new List<string>());
        shop.OnPurchaseFailed += (_, purchase) => failed.Add(purchase.PackID);
        foreach (var packID in (string[])[ShopManager.STARTER_PACK_01, "Gems5", MewlottaClubMembershipPanel.PurchaseMCBShopPackID])
            shop.Purchase(packID);

        Assert.Equal([ShopManager.STARTER_PACK_01, "Gems5", MewlottaClubMembershipPanel.PurchaseMCBShopPackID], failed);
        Assert.Equal((gems, fish, false), (player.Balance(Currency.HC), player.Balance(Currency.SC), player.Get<MCBManager>().IsPlayerMCB()));

        // Days later the offers that would have come round still stay away.
        player.Quit(returnAfter: TimeSpan.FromDays(4));
        player.Wait(3);
        Assert.Empty(player.FindAll<PopupPackSideButton>());
        Assert.DoesNotContain(shop.GetActiveAndAvailableIAPPacks(),
            id => player.Get<DataManager>().ShopPackDB.GetByID(id)!.PriceCurrency == Currency.RealCurrency);
    }

    [Fact]
    public void Short_of_gems_with_no_store_the_player_is_told_how_gems_come_rather_than_sent_to_an_empty_shelf()
    {
        using var player = Player.WithSave(Saves.Level(4).Holding(Currency.HC, 0));
        player.OpenShopCard("Fish1");
        player.TapBuy();
        player.WaitForDialogue(ModalDialogueType.PurchaseMoreCurrencyPrompt);
        Assert.True(player.Sees("Goals, baskets and new levels bring them in."));
        Assert.False(player.IsShown("PurchaseMoreCurrencyDialogue/Deny"));

        var shelves = player.Find<ScrollView>(view => view.Node.Name == "List");
        var offset = shelves.Offset;
        player.Answer(ModalDialogueType.PurchaseMoreCurrencyPrompt);
        player.Wait(1);
        Assert.Equal(offset, shelves.Offset);
    }
}
