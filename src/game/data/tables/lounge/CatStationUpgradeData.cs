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

    /// <summary>
    /// The id of the station item of a ranked rarity, empty for any other. Looked up by the rarity's column rather than in a
    /// dictionary, whose code over rarities the framework does not bring compiled, where the lounge asks it as it first shows.
    /// </summary>
    public static string ItemFor(ItemRarity rarity) => rarity.Column("I_ST_C1", "I_ST_U1", "I_ST_R1", "I_ST_E1", "I_ST_L1", otherwise: "");

    public int GetNumberOfItemsRequiredForRarity(ItemRarity rarity) =>
        rarity.Column(CommonsRequired, UncommonsRequired, RaresRequired, EpicsRequired, LegendarysRequired, otherwise: -1);
}
