/*
 * Plays the club membership against a simulated player: joining, claiming, lapsing, renewing and
 * lengthening. The tests build a save through the Saves chain, act by taps or by calls to the
 * managers, then compare days left, states or balances with exact values. They move time on by
 * quitting, minimising or shifting the clock, so the order of those steps decides what is
 * unclaimed or expired at the check.
 */
namespace Pawlour.Tests.Shop;

public sealed class ClubTests
{
    [Fact]
    public void Joining_gives_thirty_days_the_cat_more_basket_slots_and_a_gift_to_claim()
    {
        using var player = Player.WithSave(Saves.Level(8).WithStore().WithBaskets("N1A", "N1A", "N1A", "N1A"));
        var (club, baskets) = (player.Get<MCBManager>(), player.Get<DeliveryManager>());
        Assert.True(baskets.EarnedDeliveryLimitReached());

        player.JoinClub();
        Assert.Equal((30, (180, 1300, 1400)), (club.GetPortionalDaysOfMembershipRemaining(), Purse(player)));
        Assert.False(player.IsShown("BuySubscription"));
        // Four baskets filled the limit before joining. Filling up until it is reached again ends
        // at six, so membership is worth two more slots.
        while (!baskets.EarnedDeliveryLimitReached())
            baskets.GetNewEarnedDelivery();

        Assert.Equal(6, player.Get<WorldManager>().GetAllEarnedDeliveries().Count);
        player.Back();
        player.WaitForScreen<CatInfoUIController>();

        // After the restart the claim adds 10 gems, 50 fish and 100 tokens to the balances above.
        player.Quit();
        player.OpenShop();
        player.Tap("ClaimButton");
        player.Wait(3);
        Assert.Equal((190, 1350, 1500), Purse(player));
        Assert.False(player.Get<MCBManager>().DailyCurrencyIsAvailable());
    }

    [Fact]
    public void A_membership_that_ran_out_pays_what_was_unclaimed_and_offers_a_renewal_without_a_second_cat()
    {
        // Two days of membership against three days away, so it has run out on return. The save
        // already holds the reward cat, which lets the last check catch a second one.
        using var player = Player.WithSave(Saves.Level(8).WithStore().InClub(days: 2).WithCat(MCBManager.RewardCatID, 1));
        player.Quit(returnAfter: TimeSpan.FromDays(3));
        player.WaitForScreen<MewlottaClubMemberController>();
        Assert.Equal((120, 1000, 800), Purse(player));

        player.Tap("Renew");
        player.WatchPurchase();
        Assert.Equal(30, player.Get<MCBManager>().GetPortionalDaysOfMembershipRemaining());
        Assert.Single(player.World.CatInstanceDB.Items, cat => cat.ItemID == MCBManager.RewardCatID);
    }

    [Fact]
    public void The_renewal_offer_ends_at_midnight()
    {
        using var player = Player.WithSave(Saves.Level(8).WithStore().InClub(days: 1));
        var states = new List<MCBState>();
        player.Get<MCBManager>().OnMCBStatusChanged += states.Add;
        for (var day = 0; day < 2; day++)
        {
            // The time is measured anew on each pass, so the first return ends the single day of
            // membership and the second ends the renewal offer.
            player.Minimise(player.Get<ShopManager>().GetTimeUntilRestock());
            player.Wait(3);
        }

        Assert.Equal([MCBState.AwaitingRenewal, MCBState.NonMember], states);
    }

    [Fact]
    public void More_days_lengthen_a_membership_and_a_clock_set_back_takes_nothing_away()
    {
        using var player = Player.WithSave(Saves.Level(8).WithStore().InClub(days: 5));
        var club = player.Get<MCBManager>();
        club.AppendDaysToMCB(10);
        Assert.Equal(15, club.GetPortionalDaysOfMembershipRemaining());

        player.Get<TimeManager>().CheatTime(TimeSpan.FromDays(-5));
        // With the clock five days behind, the reward lines must stop at zero and not turn
        // negative.
        Assert.All(club.GetUnclaimedCurrencyRewards(), line => Assert.Equal(0, line.Quantity));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_tap_while_joining_neither_joins_nor_pays_twice(bool isRenewal)
    {
        var save = Saves.Level(8).WithStore().WithCat(MCBManager.RewardCatID, 1);
        using var player = Player.WithSave(isRenewal ? save.InClub(days: 1) : save);
        if (isRenewal)
        {
            player.Quit(returnAfter: TimeSpan.FromDays(2));
            player.WaitForScreen<MewlottaClubMemberController>();
        }
        else
        {
            player.OpenShop();
            player.Tap("MemberNOPE");
            player.WaitForScreen<MewlottaClubMemberController>();
        }

        // Read after a lapsed member's return, so that anything paid out on coming back is not
        // taken for the joining gift. A doubled join would show as 200 more gems or 60 days.
        var (joins, gems) = (0, player.Balance(Currency.HC));
        player.Get<ShopManager>().OnPurchaseComplete += (_, purchase) => joins += purchase.PackID == "MCBSubscription" ? 1 : 0;
        player.DoubleTap(isRenewal ? "Renew" : "BuySubscription");
        player.WatchPurchase();

        Assert.Equal((1, 30, gems + 100), (joins, player.Get<MCBManager>().GetPortionalDaysOfMembershipRemaining(), player.Balance(Currency.HC)));
    }

    [Fact]
    public void The_join_buttons_are_held_while_any_purchase_is_under_way()
    {
        using var player = Player.WithSave(Saves.Level(8).WithStore());
        player.OpenShop();
        player.Tap("MemberNOPE");
        player.WaitForScreen<MewlottaClubMemberController>();
        var (shop, join) = (player.Get<ShopManager>(), player.Find<MewlottaClubMembershipPanel>().Node.Child<CustomButton>("BuySubscription"));
        var heldDuring = new List<bool>();
        // Runs inside Purchase, so the button must already be held by then. The unknown pack
        // raises the request too, and its failure must free the button again.
        shop.OnPurchaseRequest += (_, _) => heldDuring.Add(!join.Interactable);

        shop.Purchase("Fish1");
        shop.Purchase("NoSuchPack");

        Assert.Equal([true, true], heldDuring);
        Assert.True(join.Interactable);
    }

    static (long Gems, long Fish, long Tokens) Purse(Player player) =>
        (player.Balance(Currency.HC), player.Balance(Currency.SC), player.Balance(Currency.Tokens));
}
