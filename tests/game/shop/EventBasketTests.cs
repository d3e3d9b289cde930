/*
 * Checks that event baskets keep the harvest's art from shelf to page to opening, and that one
 * which cannot be delivered is refused openly. The save is in the event and the clock stands on
 * Saves.EventDay. Two tests pass through OpenTheHarvestsShelf, which opens the shop and checks its
 * cards, before they open a basket's page; the third goes straight to the page of a basket spoilt
 * by Unsound.
 */
namespace Pawlour.Tests.Shop;

/// <summary>The shop's event baskets while an event runs: in the event's own look, and never bought in silence.</summary>
public sealed class EventBasketTests
{
    [Fact]
    public void In_the_harvest_the_shops_event_baskets_are_the_harvests_own_on_the_shelf_on_their_page_and_when_opened()
    {
        using var player = Player.WithSave(Saves.Level(6).InEvent().Holding(Currency.HC, 25), utcNow: Saves.EventDay);
        OpenTheHarvestsShelf(player);

        player.OpenShopCard("EventBasketFestive");
        Assert.Equal("baskets/leaf_great", player.Find("ShopCardInfoUI/Panel/Stage/ImageAndQuantity/ItemImage").Get<Image>()!.Sprite?.Name);
        Assert.True(player.Sees("60 Fish"));

        player.TapBuy();
        player.WaitUntil(() => player.IsShown("DeliveryRewardUI/Basket/BasketFull"));
        Assert.Equal("baskets/leaf_great", player.Find("DeliveryRewardUI/Basket/BasketFull").Get<Image>()!.Sprite?.Name);
        // From 25 gems to 5 is a net cost of 20, so the price was taken once.
        Assert.Equal(5, player.Balance(Currency.HC));
    }

    /// <summary>The shelf's packs come back from the save without their lines, and were then filled with the plain baskets.</summary>
    [Fact]
    public void After_a_restart_in_the_harvest_the_event_baskets_are_still_the_harvests_own_and_give_what_their_page_lists()
    {
        using var player = Player.WithSave(Saves.Level(6).InEvent().Holding(Currency.HC, 25), utcNow: Saves.EventDay);
        // This first visit stocks the shelf, so that the visit after the restart finds packs read
        // back from the save.
        player.OpenShop();
        player.Quit();

        OpenTheHarvestsShelf(player);
        player.OpenShopCard("EventBasketFestive");
        Assert.Equal("baskets/leaf_great", player.Find("ShopCardInfoUI/Panel/Stage/ImageAndQuantity/ItemImage").Get<Image>()!.Sprite?.Name);
        Assert.True(player.Sees("60 Fish") && player.Sees("48 Leaves"));

        var leaves = player.Balance(Currency.EventCurrency);
        player.TapBuy();
        player.WaitUntil(() => player.IsShown("DeliveryRewardUI/Basket/BasketFull"));
        Assert.Equal("baskets/leaf_great", player.Find("DeliveryRewardUI/Basket/BasketFull").Get<Image>()!.Sprite?.Name);
        // The page lists 48 leaves, the least that may arrive; the check leaves room for chance up
        // to 72.
        Assert.InRange(player.Balance(Currency.EventCurrency) - leaves, 48, 72);
    }

    [Fact]
    public void A_basket_that_cannot_be_handed_over_says_so_and_costs_nothing()
    {
        // The pack is spoilt before play starts. Its bad line comes after the sound ones, so the
        // purchase must be refused as a whole and not stop halfway.
        using var player = Player.WithSave(
            Saves.Level(6).InEvent().Holding(Currency.HC, 25)
                .WithRules(data => Unsound(data.ShopPackDB.GetByID("EventBasketFestive")!)),
            utcNow: Saves.EventDay);
        player.OpenShopCard("EventBasketFestive");

        player.TapBuy();
        player.WaitForDialogue(ModalDialogueType.Error);
        Assert.True(player.Sees("nothing was taken"));
        Assert.Equal(25, player.Balance(Currency.HC));
    }

    /// <summary>A basket with a piece of furniture that was never made.</summary>
    static void Unsound(ShopPackData pack) => (pack.Contents, pack.ContentList) = ([.. pack.Contents, "FURN_999"], []);

    /// <summary>Opens the shop and holds its event baskets to the harvest's own art.</summary>
    static void OpenTheHarvestsShelf(Player player)
    {
        player.OpenShop();
        var shelf = player.ShopCards().FindAll(card => card.Pack.PackType == ShopPackType.EventDelivery);
        // Comparing whole lists fixes the number and order of the cards as well as their art; a
        // missing sprite gives null and fails.
        Assert.Equal(
            ["baskets/leaf_great", "baskets/leaf_huge", "baskets/leaf_amazing"],
            shelf.ConvertAll(card => card.Node.Child<Image>("Image").Sprite?.Name));
    }
}
