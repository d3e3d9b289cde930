/*
 * Photographs the shop and its offers in four sessions, whose saves decide what is on sale: the
 * full shelves during an event, the starter offer, joining the club, and a membership running out.
 * Within Shelves, the local Visit opens and closes one card at a time, so the shop is ready for
 * the next.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class ShopTour : ITour
{
    public IReadOnlyList<string> Screens => ["ShopUI", "ShopCardInfoUI", "PopupPackUI", "MCBInfoUI"];

    // The offers priced in money, their pop-ups and the club's membership are shown only where a store can take money,
    // so every walk here plays on a device with one.
    public void Play(Album album)
    {
        Shelves(album);
        StarterOffer(album);
        Club(album);
        Renewal(album);
    }

    static void Shelves(Album album)
    {
        using var player = Player.WithSave(Saves.Level(14).PastStarterOffer().InEvent().WithStore(), utcNow: Saves.EventDay);
        // An offer opens by itself at the start, and has to be closed before the shop can be
        // opened.
        player.WaitForScreen<PopupPackController>();
        album.Take(player, "PopupPackUI-tiered");
        player.Back();
        player.OpenShop();
        album.Take(player, "ShopUI");
        // Each section is visited once, however many cards it holds, in the order in which its
        // first card appears.
        foreach (var section in player.ShopCards().Select(card => card.Pack.PackType).Distinct())
        {
            var list = player.Get<ShopUIController>().Panel!.Node.Child<ScrollView>("List");
            // Scrolls to the first card of the section.
            list.GlideTo(list.OffsetOf(player.Find<StackedRowsLayout>().FirstOf(section)!.RectNode));
            album.Take(player, $"ShopUI-{section}");
        }

        // ConvertAll fills its list at once, so the visits below work from packs gathered before a
        // card is opened.
        var cards = player.ShopCards().ConvertAll(card => card.Pack);
        Visit(cards.First(pack => pack.PackType == ShopPackType.Item).ID, "ShopCardInfoUI");
        Visit("BasketHuge", "ShopCardInfoUI-basket");
        Visit("PocketMoney", "ShopCardInfoUI-pack");
        Visit("EventBooster", "PopupPackUI-event");
        // The pack's order is part of the name, so two such packs with the same order would share
        // a picture name.
        foreach (var pack in cards.Where(pack => pack.PackType == ShopPackType.RotationalIAP))
            Visit(pack.ID, $"PopupPackUI-window{pack.Order}");

        player.OpenShopCard("Fish2");
        player.Tap("BuyButton");
        album.Take(player, "ShopCardInfoUI-confirm", settle: 0.5f);
        // The first tap only asked for confirmation; this second one buys.
        player.Tap("BuyButton");
        album.Take(player, "ShopCardInfoUI-bought", settle: 3.5f);

        void Visit(string packID, string picture)
        {
            player.OpenShopCard(packID);
            album.Take(player, picture);
            player.Back();
            // The pause gives the closing card time to go before the next is opened.
            player.Wait(0.5f);
        }
    }

    static void StarterOffer(Album album)
    {
        // Here the starter offer must still be open, unlike in Shelves, whose save is past it.
        using var player = Player.WithSave(Saves.Level(4).WithOffers().WithStore());
        player.WaitForScreen<PopupPackController>();
        album.Take(player, "PopupPackUI");
        player.Back();
        album.Take(player, "PopupPackUI-side-button");
        player.Tap("PopupPackSideButton");
        player.WaitForScreen<PopupPackController>();
        player.TapBuy();
        album.Take(player, "PopupPackUI-thanks", settle: 2.8f);
    }

    static void Club(Album album)
    {
        using var player = Player.WithSave(Saves.Level(8).WithStore());
        player.OpenShop();
        player.Tap("MemberNOPE");
        album.Take(player, "MCBInfoUI");
        player.Tap("BuySubscription");
        player.WatchPurchase();
        album.Take(player, "MCBInfoUI-member");
    }

    static void Renewal(Album album)
    {
        using var member = Player.WithSave(Saves.Level(8).WithStore().InClub(days: 1));
        member.OpenShop();
        album.Take(member, "ShopUI-member");
        // The membership had one day left, so a day away uses it up and the renewal screen greets
        // the return.
        member.Minimise(TimeSpan.FromDays(1));
        member.WaitForScreen<MewlottaClubMemberController>();
        album.Take(member, "MCBInfoUI-renewal");
    }
}
