namespace Pawlour.Tools;

/// <summary>Keeps a basket on its way: a quick one while there is time to wait for it, and otherwise the slowest.</summary>
sealed class StartingBaskets(Regular regular) : Habit(regular)
{
    public override bool IsDue =>
        IsInCafe && Player.Baskets.Count > 0 && Player.Baskets.TrueForAll(basket => basket is { TimerIsCountingDown: false, IsOpenable: false });

    public override void Follow()
    {
        var baskets = Player.Baskets.OrderBy(Deliveries.GetTimeRemainingForDelivery).ToList();
        var chosen = Wait(baskets[0]) < Regular.TimeLeft ? baskets[0] : baskets[^1];
        Player.OpenRack();
        var card = Player.Find<DeliverySlot>(card => card.DeliveryInstance == chosen);
        if (!card.IsTurnedOver)
            Player.Tap(card);

        Player.Tap(card.Node.Child("StartDeliveryButton"));
    }

    TimeSpan Wait(DeliveryInstance basket) => Deliveries.GetTimeRemainingForDelivery(basket) - DeliveryManager.VideoHurryTime;
}
