namespace Pawlour.Instances;

/// <summary>The baskets earned with hearts, and the pools that the next ones are drawn from.</summary>
public sealed class EarnedDeliveryTrackerInstance
{
    public int NumDeliveries;
    public bool firstTimeDeliverySetup = true;
    public List<PooledEarnedDeliveryInstance> EarnedDeliveryPool = [];
    public List<PooledEarnedDeliveryInstance> BurntInDeliveryPool = [];
    public DeliveryProvider EarnedDeliveries = new();
}
