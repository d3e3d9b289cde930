/*
 * Keeps the queue of free baskets that arrive by the clock. DeliverFreeBaskets, called from Tick,
 * compares the time since LastDeliveryArrivedTime with the configured hours and adds what is due,
 * up to the room left. A claim takes a basket out of the queue and opens it through
 * AwardDeliveryContents. The queue and its time stamp live in the world's tracker, and
 * OnFreeDeliveryStatusModified follows each change that is made to the queue here.
 */
namespace Pawlour.Managers;

public sealed partial class DeliveryManager
{
    public const float MIN_LEVEL_FOR_FREE_DELIVERIES = 3;

    public event EventHandler<DeliveryEventArgs>? OnFreeDeliveryOpened;
    public event Action? OnFreeDeliveryStatusModified;

    public int CURRENT_MAX_NUM_FREE_DELIVERIES =>
        club.IsPlayerMCB() ? Config.MaxNumFreeDeliveriesMCB : Config.MaxNumFreeDeliveriesDefault;
    public int MAX_POSSIBLE_FREE_DELIVERIES => Math.Max(Config.MaxNumFreeDeliveriesMCB, Config.MaxNumFreeDeliveriesDefault);

    /// <summary>A copy of the free baskets that wait, oldest first.</summary>
    public List<DeliveryInstance> FreeDeliveries => [.. FreeQueue];

    public int FreeDeliveryCount => FreeQueue.Count;

    FreeDeliveryTrackerInstance FreeTracker => world.GetFreeDeliveryTrackerInstance();
    List<DeliveryInstance> FreeQueue => FreeTracker.CurrentDeliveries.Items;

    public bool IsPlayerEligibleForFreeDeliveries() => inventory.GetPlayerLevel() >= MIN_LEVEL_FOR_FREE_DELIVERIES;

    /// <summary>Negative while the queue is full and one is overdue.</summary>
    public TimeSpan GetTimeUntilNextFreeDelivery() =>
        FreeTracker.LastDeliveryArrivedTime.AddHours(Config.HoursBetweenFreeDeliveries) - clock.GetTime();

    public string GetReadableTimeUntilNextFreeDelivery() =>
        GetTimeUntilNextFreeDelivery() is { Ticks: > 0 } wait ? TimeManager.GetFriendlyTimeString(wait) : "";

    public void AddFreeDelivery(DeliveryInstance basket)
    {
        world.AddFreeDelivery(basket);
        FreeTracker.LastDeliveryArrivedTime = clock.GetTime();
        OnFreeDeliveryStatusModified?.Invoke();
    }

    public bool AttemptToClaimNextFreeDelivery()
    {
        if (FreeQueue is not [var oldest, ..])
            return false;

        ClaimFreeDelivery(oldest);
        return true;
    }

    public void ClaimFreeDelivery(DeliveryInstance basket)
    {
        // Time spent with a full queue does not count towards the next one.
        if (FreeQueue.Count >= CURRENT_MAX_NUM_FREE_DELIVERIES)
            FreeTracker.LastDeliveryArrivedTime = clock.GetTime();

        // This comes after the check above, which needs the count with this basket still in it: at
        // a limit of 3, a claim from 3 restarts the wait, while a claim from 2 leaves it running.
        world.RemoveFreeDelivery(basket);
        OpenFreeDeliveryInstance(basket);
        OnFreeDeliveryStatusModified?.Invoke();
    }

    /// <summary>
    /// The contents are awarded before the event, so listeners can already read
    /// DeliveryRewardCards.
    /// </summary>
    public void OpenFreeDeliveryInstance(DeliveryInstance basket)
    {
        AwardDeliveryContents(basket);
        OnFreeDeliveryOpened?.Invoke(this, new DeliveryEventArgs(basket, DeliveryType.Free));
    }

    void DeliverFreeBaskets()
    {
        var room = CURRENT_MAX_NUM_FREE_DELIVERIES - FreeQueue.Count;
        if (room <= 0 || Config.HoursBetweenFreeDeliveries <= 0 || !IsPlayerEligibleForFreeDeliveries())
            return;

        // Worked out once, before the loop, because AddFreeDelivery resets the time stamp. With 4
        // hours between baskets and 8.5 hours gone, 8 / 4 makes 2 due, and room for 1 cuts that to
        // 1.
        var due = (int)(clock.GetTime() - FreeTracker.LastDeliveryArrivedTime).TotalHours / Config.HoursBetweenFreeDeliveries;
        for (var made = 0; made < Math.Min(due, room) && RowsOf(DeliveryType.Free).RandomItem() is { } row; made++)
            AddFreeDelivery(new DeliveryInstance(row, 0));
    }
}
