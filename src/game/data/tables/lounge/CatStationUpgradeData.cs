namespace Pawlour.Data;

/// <summary>What reaching a station level takes, before the station's own multiplier.</summary>
public sealed class CatStationUpgradeData : BaseData
{
    public int Level;
    public int CommonsRequired;
    public int UncommonsRequired;
    public int RaresRequired;
    public int EpicsRequired;
    public int LegendarysRequired;
    public int SCRequired;
    public int HeartsRequired;
    public int XPGranted;

    /// <summary>The id of the station item of each rarity.</summary>
    public static IReadOnlyDictionary<ItemRarity, string> ItemsForRarities { get; } = new Dictionary<ItemRarity, string>
    {
        [ItemRarity.Common] = "I_ST_C1",
        [ItemRarity.Uncommon] = "I_ST_U1",
        [ItemRarity.Rare] = "I_ST_R1",
        [ItemRarity.Epic] = "I_ST_E1",
        [ItemRarity.Legendary] = "I_ST_L1",
    };

    public int GetNumberOfItemsRequiredForRarity(ItemRarity rarity) =>
        rarity.Column(CommonsRequired, UncommonsRequired, RaresRequired, EpicsRequired, LegendarysRequired, otherwise: -1);

    public List<ItemRarity> GetUpgradeItemRarities() =>
        [.. ItemRarityHelper.Ranked.Where(rarity => GetNumberOfItemsRequiredForRarity(rarity) > 0)];
}
