/*
 * Follows the shop's timed offers through their life: when they appear, how long they stay, what
 * removes them and what may follow. Some tests work on what the player sees, such as the popup and
 * its side button. The tiered and rotating offers are read from ShopManager through OnOffer, which
 * first moves the clock on. Those moves add up within a test, so an expectation depends on the
 * calls before it.
 */
namespace Pawlour.Tests.Shop;

public sealed class OfferTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_starter_offer_pops_up_once_and_its_side_button_stays_until_it_is_taken_or_lapses(bool takes)
    {
        using var player = Player.WithSave(Saves.Level(4).WithOffers().WithStore());
        player.WaitForScreen<PopupPackController>();
        player.Back();
        player.Quit(returnAfter: TimeSpan.FromHours(50));
        player.Wait(3);
        Assert.False(player.Get<PopupPackController>().IsShowing);
        // The offer runs for 72 hours: 50 spent away leave 22, less the short time played, so the
        // timer reads 21:59.
        Assert.StartsWith("21:59:", player.Find<PopupPackSideButton>().Node.Child<Label>("Timer").Text);

        player.Tap("PopupPackSideButton");
        player.WaitForScreen<PopupPackController>();
        if (takes)
        {
            player.TapBuy();
            player.WatchPurchase();
        }
        else
        {
            // A day is longer than the 22 hours left, so the offer lapses while its popup is open.
            player.Minimise(TimeSpan.FromDays(1));
            player.Wait(3);
        }

        Assert.False(player.Get<PopupPackController>().IsShowing);
        Assert.Empty(player.FindAll<PopupPackSideButton>());
        // Buying adds 25 gems to the 40 held; lapsing adds nothing.
        Assert.Equal(takes ? 65 : 40, player.Balance(Currency.HC));
        Assert.DoesNotContain(ShopManager.STARTER_PACK_01, player.Get<ShopManager>().GetActiveAndAvailableIAPPacks());
    }

    [Fact]
    public void A_forced_reload_leaves_one_side_button_for_each_offer()
    {
        using var player = Player.WithSave(Saves.Level(8).PastStarterOffer().WithStore());
        player.WaitForScreen<PopupPackController>();
        player.Back();
        player.Get<ShopManager>().ForceReloadShop(blockPopups: true);
        player.Step(2);

        // The one button left must belong to an entry still among the player's timed packs, not to
        // one the reload dropped.
        Assert.Contains(Assert.Single(player.FindAll<PopupPackSideButton>()).Instance, player.World.TimedShopPackDB.Items);
    }

    [Fact]
    public void Tiered_offers_wait_for_the_starter_and_their_gap_and_never_repeat()
    {
        using var player = Player.WithSave(Saves.Level(5).WithOffers().WithStore());
        Assert.Empty(OnOffer(player, ShopPackType.TieredIAP));

        // The clock stands at 3.1, 5.2 and 7.2 days in these three looks. The starter's three days
        // are over at the first, the first tiered offer has gone by the second, and the gap after
        // it has passed by the third.
        var first = Assert.Single(OnOffer(player, ShopPackType.TieredIAP, daysLater: 3.1));
        Assert.Empty(OnOffer(player, ShopPackType.TieredIAP, daysLater: 2.1));
        var second = Assert.Single(OnOffer(player, ShopPackType.TieredIAP, daysLater: 2));
        Assert.NotEqual(first, second);

        player.Get<ShopManager>().Purchase(second.ID);
        // The gap after a purchase ends between 2.9 and 3.1 days: nothing is on offer at the one,
        // a new pack at the other.
        Assert.Empty(OnOffer(player, ShopPackType.TieredIAP, daysLater: 2.9));
        Assert.Single(OnOffer(player, ShopPackType.TieredIAP, daysLater: 0.2));
        Assert.Equal(2, player.Get<InventoryManager>().GetIAPTier());
    }

    [Fact]
    public void The_window_shows_one_pack_of_each_group_and_in_time_every_cat_and_piece_that_only_it_sells()
    {
        using var player = Player.WithSave(Saves.Level(14).PastStarterOffer().WithStore());
        List<ShopPackData> seen = [], last = [];
        for (var turn = 0; turn < 6; turn++)
        {
            var window = OnOffer(player, ShopPackType.RotationalIAP, daysLater: 3.1);
            Assert.Equal([1, 2, 3, 4], window.Select(pack => pack.Order));
            Assert.Empty(window.Intersect(last));
            // Keeps this window for the next turn's comparison while collecting it, so only
            // neighbouring windows must differ and a pack may return later.
            seen.AddRange(last = window);
        }

        Assert.Superset(new HashSet<string> { "CAT_102", "CAT_103", "FURN_130", "FURN_131" },
            seen.SelectMany(pack => pack.Contents).ToHashSet());
    }

    [Fact]
    public void Where_there_is_a_store_each_line_of_a_pack_in_the_window_says_how_many()
    {
        // Spa Day alone in its group of the window, so that it is on offer today.
        using var player = Player.WithSave(Saves.Level(8).PastStarterOffer().WithStore().WithRules(data =>
            data.ShopPackDB.Items.FindAll(pack => pack is { PackType: ShopPackType.RotationalIAP, Order: 2 } && pack.ID != "SpaDay")
                .ForEach(pack => pack.Active = false)));
        player.Wait(2);
        // One popup or dialogue can follow another, so they are dismissed until neither kind is
        // showing and the shop can be reached.
        while (player.Get<PopupPackController>().IsShowing || player.Get<ModalDialogueController>().IsShowing)
        {
            player.Back();
            player.Wait(1);
        }

        player.OpenShopCard("SpaDay");

        // Its last two lines are one item each, which once showed no number at all.
        UIBehaviour page = player.Get<ShopCardUIController>() is { IsShowing: true } card ? card.Panel! : player.Get<PopupPackController>().Panel!;
        // The pack may open on a card page or in the offer popup, so its lines come from whichever
        // is showing. Hidden lines are left out.
        var lines = page.Node.FindAllInChildren<PackLineView>().FindAll(line => line.Node.IsActiveInHierarchy);
        Assert.Equal(["I_RARITY_U2", "I_RARITY_U3"], lines.Select(line => line.ItemInfo.ItemID).Where(id => id.StartsWith("I_RARITY", StringComparison.Ordinal)));
        Assert.All(lines, line => Assert.Contains(line.Node.FindAllInChildren<Label>(),
            label => label.Node.IsActiveInHierarchy && label.Text == $"{line.ItemInfo.Quantity}"));
    }

    /// <summary>No frame runs, so the calendar's events do not restock the shop in between.</summary>
    static List<ShopPackData> OnOffer(Player player, ShopPackType type, double daysLater = 0)
    {
        player.Get<TimeManager>().CheatTime(TimeSpan.FromDays(daysLater));
        var packs = player.Get<DataManager>().ShopPackDB;
        // The manager's order is kept, which the check on Order relies on. An id missing from the
        // pack table would throw here and not be skipped.
        return player.Get<ShopManager>().GetActiveAndAvailableIAPPacks()
            .ConvertAll(id => packs.GetByID(id)!).FindAll(pack => pack.PackType == type);
    }
}
