/*
 * Presents an upgrade item, a piece of furniture or a ready pack as a shop pack, so that price and
 * SKU are asked for in one way. The constructors fill ConstructedData, and ShopPackData chooses
 * between it and the attached Data row.
 */
namespace Pawlour.Instances;

/// <summary>One of the shop's offers of the day.</summary>
public sealed class ShopItemInstance : ItemInstance
{
    /// <summary>The offer as a whole pack, saved with it so that it holds for the day.</summary>
    public ShopPackData? ConstructedData;

    long _dayCreatedProxy;

    public ShopItemInstance()
    {
    }

    public ShopItemInstance(UpgradeItemData item, DateTime day) : base(item)
    {
        // PackOfOne takes its ID and contents from ItemID, so the base constructor must have set
        // that from the row first.
        ConstructedData = PackOfOne(ItemType.UpgradeItem, item.Name, item.Description);
        ConstructedData.PackType = ShopPackType.Item;
        ConstructedData.PriceCurrency = Currency.SC;
        ConstructedData.Price = item.SalePrice;
        DayCreated = day;
    }

    public ShopItemInstance(FurnitureInfoData furniture, DateTime day) : base(furniture)
    {
        ConstructedData = PackOfOne(ItemType.Furniture, furniture.Name, furniture.Description);
        ConstructedData.PackType = ShopPackType.Customisation;
        ConstructedData.PriceCurrency = Currency.Tokens;
        ConstructedData.Price = furniture.Cost;
        DayCreated = day;
    }

    public ShopItemInstance(ShopPackData pack, DateTime day) : base(pack)
    {
        // This is the same object as the caller's pack and not a copy, so a change to one shows in
        // the other.
        ConstructedData = pack;
        DayCreated = day;
    }

    public DateTime DayCreated
    {
        get => StoredTime.ToDate(_dayCreatedProxy);
        set => _dayCreatedProxy = StoredTime.FromDate(value);
    }

    /// <summary>
    /// A pack with an empty ID counts as none, just like null, and ShopPackData then falls back to
    /// the attached row.
    /// </summary>
    public bool IsConstructedData => ConstructedData is { ID: not "" };

    public ShopPackData? ShopPackData => IsConstructedData ? ConstructedData : Data as ShopPackData;

    /// <summary>
    /// With neither a constructed pack nor a pack row, the price is 0 and GetSku gives an empty
    /// string.
    /// </summary>
    public float GetPrice(bool useDiscount) => ShopPackData?.GetPrice(useDiscount) ?? 0;

    public string GetSku(bool useDiscount) => ShopPackData?.GetSku(useDiscount) ?? "";

    ShopPackData PackOfOne(ItemType type, string title, string description) => new()
    {
        ID = ItemID,
        Title = title,
        Description = description,
        Tier = -1,
        Contents = [ItemID],
        ContentList = [new ItemInfoInstance(type, ItemID, 1)],
    };
}
