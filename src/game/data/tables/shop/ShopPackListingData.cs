namespace Pawlour.Data;

/// <summary>A pack's place in its section.</summary>
public sealed class ShopPackListingData
{
    public string ID = "";
    public int DisplayOrder;
}
