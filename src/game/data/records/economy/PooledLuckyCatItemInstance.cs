namespace Pawlour.Instances;

/// <summary>How many draws of one item the lucky cat's pool still holds.</summary>
public sealed class PooledLuckyCatItemInstance(string itemID, int poolQuantity = 1)
{
    public string ItemID = itemID;
    public int PoolQuantity = poolQuantity;

    public PooledLuckyCatItemInstance() : this("", 0)
    {
    }
}
