namespace Pawlour.Data;

/// <summary>One of the lucky cat's scripted first pulls.</summary>
public sealed class LuckyCatItemOrderData : BaseData
{
    public int Order;
    public string ItemID = "";
}
