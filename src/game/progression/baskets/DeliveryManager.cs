namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Earns, times and opens baskets.</summary>
public sealed class DeliveryManager
{
    [Inject] readonly WorldManager world = null!;

    public bool EarnedDeliveryLimitReached() => world.GetAllEarnedDeliveries().Count >= 4;

    public void GetNewEarnedDelivery()
    {
    }

    public DeliveryInstance? GetInstantBasket(string basketID, bool eventBasket) => null;

    public void OpenEarnedDeliveryInstance(DeliveryInstance delivery, bool showAnimation)
    {
    }
}
