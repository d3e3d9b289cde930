namespace Pawlour.Data;

/// <summary>A kind of basket.</summary>
public sealed class DeliveryInfoData : BaseData
{
    public string PackID = "";

    /// <summary>From 1, a basic basket, to 5, an amazing one.</summary>
    public int Rarity;

    /// <summary>How many seconds it counts down before it opens.</summary>
    public int Time;

    public int BurntInOrder;
    public DeliveryType DeliveryType;
    public List<string> Contents = [];
    public int PoolQuantity;
    public int XP;
}
