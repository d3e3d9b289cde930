/*
 * Pictures the basket screens from four saves, each disposed before the next is loaded. Play first
 * runs EarnAndStart for the empty rack, the video and a newly earned basket, then Open for
 * unpacking, the interstitial and a free basket from the shop, and last shows a fuller rack as a
 * club member. Within a save each step starts from the screen that the one before it left, so the
 * order cannot be changed freely.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class BasketTour : ITour
{
    public IReadOnlyList<string> Screens => ["DeliveryMenuUI", "DeliveryFeedbackUI", "DeliveryRewardUI", "InterstitialUI", "Intermission"];

    public void Play(Album album)
    {
        EarnAndStart(album);
        Open(album);

        using var member = Player.WithSave(
            Saves.Level(12).InClub(7).InEvent().WithReadyBaskets("N5").WithBaskets("N1A", "N2A", "N3A", "N4"), utcNow: Saves.EventDay);
        member.StartBasket();
        member.Tap(member.Find<DeliverySlot>(card => card.IsWaiting));
        album.Take(member, "DeliveryMenuUI-six");
    }

    static void EarnAndStart(Album album)
    {
        using (var idle = Player.WithSave(Saves.Level(6)))
        {
            idle.OpenRack();
            album.Take(idle, "DeliveryMenuUI-empty");
            idle.Tap("WatchButton");
            album.Take(idle, "Intermission", settle: 2.4f);
        }

        using var player = Player.WithSave(Saves.Level(6).WithReadyBaskets("N2A").WithBaskets("N4", "N3A"));
        var inventory = player.Get<InventoryManager>();
        // Grants as many hearts as the inventory says are needed, which brings up the feedback
        // card awaited next.
        inventory.ModifyCurrency(Currency.Hearts, inventory.GetHeartsNeeded());
        player.Find("DeliveryFeedbackUI/BasketCard");
        album.Take(player, "DeliveryFeedbackUI", settle: 0.5f);

        player.Wait(3);
        player.StartBasket();
        player.Tap(player.Find<DeliverySlot>(card => card.IsWaiting));
        album.Take(player, "DeliveryMenuUI");
    }

    static void Open(Album album)
    {
        // Dating the last video and interstitial three days back keeps them from counting as
        // recent, so that an interstitial can follow when the reward screen is closed below.
        using var player = Player.WithSave(Saves.Level(14).WithReadyBaskets("N5").WithFreeBaskets("F4").With(world =>
            world.ScheduleInstance.LastVideoWatchedTime = world.ScheduleInstance.LastInterstitialWatchedTime = Time.UtcNow.AddDays(-3)));
        player.Get<BoostManager>().StartBoost(BoostManager.BOOSTID_EXTRACOINS);
        player.OpenRack();
        player.Tap(player.Find<DeliverySlot>());
        album.Take(player, "DeliveryRewardUI-closed", settle: 2.8f);
        player.SwipeBasketOpen();
        album.Take(player, "DeliveryRewardUI-burst", settle: 0.3f);
        player.Tap("DeliveryRewardUI/Surface");
        album.Take(player, "DeliveryRewardUI", settle: 1.7f);
        // Nothing is tapped since the last picture, so this one shows the same screen after 1.7 +
        // 1.7 = 3.4 seconds of waiting.
        album.Take(player, "DeliveryRewardUI-waiting", settle: 1.7f);
        player.TapThroughCards();
        album.Take(player, "DeliveryRewardUI-summary");

        player.Tap("DeliveryRewardUI/Close");
        album.Take(player, "InterstitialUI");
        // The interstitial has to be over before the shop can be opened.
        player.WatchVideo();

        player.OpenShop();
        player.Tap("BonusBasketsButton");
        player.SwipeBasketOpen();
        player.TapThroughCards();
        album.Take(player, "DeliveryRewardUI-free");
    }
}
