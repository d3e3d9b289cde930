namespace Pawlour.Managers;

public sealed partial class DeliveryManager
{
    /// <summary>What a video takes off a countdown.</summary>
    public static readonly TimeSpan VideoHurryTime = TimeSpan.FromMinutes(30);

    public void BeginEarnedDeliveryCountdown(DeliveryInstance basket)
    {
        basket.TimerIsCountingDown = true;
        basket.DeliveryOpenStartTime = clock.GetTime();
        ApplyTimeBoost(basket);
        AnnounceRackChange();
        statistics.SendEvent(TrackedEvent.StartBasket);

        // By now the player knows what a reminder would be about.
        if (world.GetEventCount(TrackedEvent.StartBasket) == Config.FirstBasketNumberForNotification)
            notifications.Setup(false);
    }

    public void UpdateDeliveriesFromBoostStarting()
    {
        foreach (var basket in Rack.Where(basket => basket.TimerIsCountingDown))
            ApplyTimeBoost(basket);
    }

    /// <summary>For a basket that has not been started, how long it would take if it were started now.</summary>
    public TimeSpan GetTimeRemainingForDelivery(DeliveryInstance basket) => basket.TimerIsCountingDown
        ? basket.DeliveryOpenStartTime.AddSeconds(SecondsOf(basket) + 1) - clock.GetTime()
        : TimeSpan.FromSeconds(MathF.Round(boosts.GetActiveModifierForBasketTimes() * SecondsOf(basket)));

    public int GetTotalSecondsRemainingForDelivery(DeliveryInstance basket) => (int)GetTimeRemainingForDelivery(basket).TotalSeconds;

    public string GetReadableTimeRemainingStringForDelivery(DeliveryInstance basket) =>
        GetTotalSecondsRemainingForDelivery(basket) > 0 ? GetTotalTimeForDelivery(basket) : "0s";

    public string GetTotalTimeForDelivery(DeliveryInstance basket) =>
        TimeManager.GetFriendlyTimeString(GetTimeRemainingForDelivery(basket));

    public bool IsDeliveryUnderHurryTime(DeliveryInstance basket) => GetTimeRemainingForDelivery(basket) <= VideoHurryTime;

    public bool IsVideoHurryableDeliveryRunning() =>
        Rack.Exists(basket => basket is { TimerIsCountingDown: true, HasBeenHurried: false });

    /// <summary>The gems that open a basket now: for what is left of its countdown, or for all of one not yet started.</summary>
    public int GetHurryPrice(DeliveryInstance basket)
    {
        var seconds = basket.TimerIsCountingDown ? GetTotalSecondsRemainingForDelivery(basket) : SecondsOf(basket);
        return Math.Max(1, Maths.CeilToInt(seconds / 60f / Config.HurryValueInMinsOf1HC));
    }

    public void SpeedUpDelivery(DeliveryInstance basket)
    {
        (basket.TimerIsCountingDown, basket.IsOpenable) = (false, true);
        AnnounceRackChange();
    }

    public void SpeedUpDelivery(DeliveryInstance basket, TimeSpan span)
    {
        if (basket.IsOpenable || GetTimeRemainingForDelivery(basket) <= span)
        {
            SpeedUpDelivery(basket);
            return;
        }

        basket.DeliveryOpenStartTime -= span;
        AnnounceRackChange();
    }

    static int SecondsOf(DeliveryInstance basket) => basket.DeliveryInfoData?.Time ?? 0;

    /// <summary>The saving is made once, by backdating the start, so it outlasts the boost.</summary>
    void ApplyTimeBoost(DeliveryInstance basket) => basket.DeliveryOpenStartTime -=
        TimeSpan.FromSeconds(SecondsOf(basket) - boosts.GetActiveModifierForBasketTimes() * SecondsOf(basket));

    void FinishCountdowns()
    {
        // By index, since a listener may change the rack.
        for (var i = 0; i < Rack.Count; i++)
        {
            if (Rack[i].TimerIsCountingDown && GetTimeRemainingForDelivery(Rack[i]) <= TimeSpan.Zero)
                SpeedUpDelivery(Rack[i]);
        }
    }
}
