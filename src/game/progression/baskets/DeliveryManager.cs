namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Earns, times and opens baskets.</summary>
public sealed class DeliveryManager
{
    public bool EarnedDeliveryLimitReached() => false;

    public void GetNewEarnedDelivery()
    {
    }

    public DeliveryInstance? GetInstantBasket(string basketID, bool eventBasket) => null;

    public void OpenEarnedDeliveryInstance(DeliveryInstance delivery, bool showAnimation)
    {
    }
}
