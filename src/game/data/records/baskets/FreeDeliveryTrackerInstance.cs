namespace Pawlour.Instances;

/// <summary>The free baskets, and when the last one came.</summary>
public sealed class FreeDeliveryTrackerInstance
{
    long LastDeliveryArrivedTimeProxy;
    public DeliveryProvider CurrentDeliveries = new();

    public DateTime LastDeliveryArrivedTime
    {
        get => StoredTime.ToDate(LastDeliveryArrivedTimeProxy);
        set => LastDeliveryArrivedTimeProxy = StoredTime.FromDate(value);
    }
}
