/*
 * Shortens the wait for a basket under way when the rack is full and more than a minute remains.
 * IsDue requires that either a video or the spare gems suffice. Follow asks VideoIsEnough again
 * and prefers the video, so gems are spent only when it does not qualify.
 */
namespace Pawlour.Tools;

/// <summary>With the rack full, makes room: by a video if one is enough, and otherwise with gems that are not being saved.</summary>
sealed class HurryingBaskets(Regular regular) : Habit(regular)
{
    static readonly TimeSpan WorthWaiting = TimeSpan.FromMinutes(1);

    public override bool IsDue => IsInCafe && Deliveries.EarnedDeliveryLimitReached() && OnItsWay is { } basket
        && Deliveries.GetTimeRemainingForDelivery(basket) > WorthWaiting
        && (VideoIsEnough(basket) || Shopping.SpareGems(Player) >= Deliveries.GetHurryPrice(basket));

    DeliveryInstance? OnItsWay => Player.Baskets.Find(basket => basket.TimerIsCountingDown);

    public override void Follow()
    {
        // Relies on IsDue having just held, since that is what guarantees a basket counting down.
        var basket = OnItsWay!;
        Player.OpenRack();
        var card = Player.Find<DeliverySlot>(card => card.DeliveryInstance == basket).Node;
        if (VideoIsEnough(basket))
            Player.Tap(card.Child("VideoHurryButton"));
        else
            TapTwice(card.Child("HurryButton"));
    }

    bool VideoIsEnough(DeliveryInstance basket) => !basket.HasBeenHurried && Deliveries.IsDeliveryUnderHurryTime(basket)
        && Player.Get<VideoPlayer>().IsVideoAvailable && Inventory.GetPlayerLevel() >= Data.MiscConfigData.VideoBasketLevelRequirement;
}
