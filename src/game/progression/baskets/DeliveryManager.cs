namespace Pawlour.Managers;

// Pending: only what its callers need so far.
/// <summary>Earns, times and opens baskets.</summary>
public sealed class DeliveryManager : ITickable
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

    public void Tick()
    {
    }

    public void DeliveryInitialization()
    {
    }

    public bool IsVideoHurryableDeliveryRunning() => false;

    public bool IsReadyForFreeVideoDelivery() => false;

    public event Action? OnEarnedDeliveryStatusModified { add { } remove { } }

    public event Action? OnFreeDeliveryStatusModified { add { } remove { } }

    public event EventHandler<DeliveryEventArgs>? OnEarnedDeliveryOpened { add { } remove { } }

    public event EventHandler<DeliveryEventArgs>? OnFreeDeliveryOpened { add { } remove { } }

    public IReadOnlyList<DeliveryInstance> FreeDeliveries => [];

    public bool IsPlayerEligibleForFreeDeliveries() => false;
}
