namespace Pawlour.Instances;

/// <summary>How many draws of one basket a pool still holds.</summary>
public sealed class PooledEarnedDeliveryInstance(string deliveryID, int poolQuantity = 1)
{
    public string DeliveryID = deliveryID;
    public int PoolQuantity = poolQuantity;

    public PooledEarnedDeliveryInstance() : this("", 0)
    {
    }
}
