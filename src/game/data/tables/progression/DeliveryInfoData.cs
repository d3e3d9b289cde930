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

    /// <summary>The text key of its own name; empty for the name of its rarity.</summary>
    public string Name = "";

    /// <summary>Its own drawing, with its "_Front" and "_Open" beside it; empty for the look of its rarity.</summary>
    public string ImagePath = "";
}
