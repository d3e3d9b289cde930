namespace Pawlour.Data;

/// <summary>
/// One cat level. The fish, experience and hearts have a column for each rarity of cat, but the item counts have one
/// for each rarity of the item: a cat's two upgrade items need not share its rarity.
/// </summary>
public sealed class CatUpgradeData : BaseData
{
    public int Level;

    public int FirstItemCommonsRequired;
    public int FirstItemUncommonsRequired;
    public int FirstItemRaresRequired;
    public int FirstItemEpicsRequired;
    public int FirstItemLegendaryRequired;

    public int SecondItemCommonsRequired;
    public int SecondItemUncommonsRequired;
    public int SecondItemRaresRequired;
    public int SecondItemEpicsRequired;
    public int SecondItemLegendaryRequired;

    public long CommonSCRequired;
    public long UncommonSCRequired;
    public long RareSCRequired;
    public long EpicSCRequired;
    public long LegendarySCRequired;

    public long CommonXPGranted;
    public long UncommonXPGranted;
    public long RareXPGranted;
    public long EpicXPGranted;
    public long LegendaryXPGranted;

    public int CommonHeartsRequired;
    public int UncommonHeartsRequired;
    public int RareHeartsRequired;
    public int EpicHeartsRequired;
    public int LegendaryHeartsRequired;
}
