namespace Pawlour.Data;

/// <summary>An item that levels up cats or lounge stations.</summary>
public sealed class UpgradeItemData : BaseData
{
    public string Name = "";
    public string Description = "";
    public ItemRarity Rarity;
    public string Path = "";

    /// <summary>What one missing item costs in hard currency.</summary>
    public int BasePrice;

    /// <summary>What one item costs among the shop's daily offers.</summary>
    public int SalePrice;

    /// <summary>The item's share of the lucky cat's pool.</summary>
    public float Chance;
}
