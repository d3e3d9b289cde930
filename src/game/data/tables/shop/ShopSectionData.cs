namespace Pawlour.Data;

/// <summary>A section of the shop and the order of its packs.</summary>
public sealed class ShopSectionData : BaseData
{
    public ShopPackType ShopPackType;
    public int DisplayOrder;
    public List<ShopPackListingData> ShopPacks = [];

    public int GetPackDisplayOrderByID(string id) => ShopPacks.Find(pack => pack.ID == id)?.DisplayOrder ?? -1;
}
