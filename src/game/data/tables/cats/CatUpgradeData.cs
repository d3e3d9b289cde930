namespace Pawlour.Data;

/// <summary>What reaching a cat level costs and grants, with a column for each rarity of cat.</summary>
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
