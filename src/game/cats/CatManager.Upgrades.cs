namespace Pawlour.Managers;

// A step from one level to the next needs the items and hearts of the level it leaves, and the fish of the one it reaches.
public sealed partial class CatManager
{
    public const int MaxCatLevel = 10;

    /// <summary>Adoption, from level 0, reads the first row.</summary>
    public CatUpgradeData? GetUpgradeDataForLevel(int level) => data.CatUpgradeDB.Items.Find(row => row.Level == Math.Max(1, level));

    public long GetSCRequiredToUpgradeForRarityToLevel(ItemRarity rarity, int level) => GetUpgradeDataForLevel(level) is { } row
        ? rarity.Column(
            row.CommonSCRequired, row.UncommonSCRequired, row.RareSCRequired, row.EpicSCRequired, row.LegendarySCRequired, -1)
        : 0;

    public long GetXPRewardForUpgradeForRarityToLevel(ItemRarity rarity, int level) => GetUpgradeDataForLevel(level) is { } row
        ? rarity.Column(row.CommonXPGranted, row.UncommonXPGranted, row.RareXPGranted, row.EpicXPGranted, row.LegendaryXPGranted, -1)
        : 0;

    public int GetHeartRequirementsToUpgradeForRarityAndLevel(ItemRarity rarity, int level) =>
        level > 0 && GetUpgradeDataForLevel(level) is { } row
            ? rarity.Column(
                row.CommonHeartsRequired, row.UncommonHeartsRequired, row.RareHeartsRequired,
                row.EpicHeartsRequired, row.LegendaryHeartsRequired, -1)
            : 0;

    /// <param name="itemRarity">The item's own rarity, not the cat's.</param>
    /// <param name="level">The cat's present level.</param>
    /// <param name="firstOrSecond">1 for the cat's first item.</param>
    public long GetItemNumberRequiredForUpgradeForRarityAndLevel(ItemRarity itemRarity, int level, int firstOrSecond) =>
        (GetUpgradeDataForLevel(level), firstOrSecond) switch
        {
            (null, _) => 0,
            (var row, 1) => itemRarity.Column(
                row.FirstItemCommonsRequired, row.FirstItemUncommonsRequired, row.FirstItemRaresRequired,
                row.FirstItemEpicsRequired, row.FirstItemLegendaryRequired, otherwise: row.FirstItemCommonsRequired),
            (var row, _) => itemRarity.Column(
                row.SecondItemCommonsRequired, row.SecondItemUncommonsRequired, row.SecondItemRaresRequired,
                row.SecondItemEpicsRequired, row.SecondItemLegendaryRequired, otherwise: row.SecondItemCommonsRequired),
        };

    /// <summary>The cat's two items and how many of each its next level takes; nothing for an adoption.</summary>
    public List<UpgradeItemProxy> GetItemRequirementsToUpgradeForCatInstance(CatInstance cat)
    {
        return cat.Level == 0 ? [] : [Requirement(cat.Info.UpgradeItem1, 1), Requirement(cat.Info.UpgradeItem2, 2)];

        UpgradeItemProxy Requirement(string id, int firstOrSecond) => new(
            id, GetItemNumberRequiredForUpgradeForRarityAndLevel(data.UpgradeItemDB.GetByID(id)!.Rarity, cat.Level, firstOrSecond));
    }

    /// <summary>Negative once the cat has more than it needs.</summary>
    public long GetHeartsStillToEarn(CatInstance cat) =>
        GetHeartRequirementsToUpgradeForRarityAndLevel(cat.Info.Rarity, cat.Level) - cat.HeartsForLevel;

    /// <summary>Whether the cat has all that its next level takes, fish apart.</summary>
    public bool HasCatUpgradeItems(CatInstance cat) => GetHeartsStillToEarn(cat) <= 0
        && GetItemRequirementsToUpgradeForCatInstance(cat).TrueForAll(item => inventory.HasEnoughItems(item.id, item.amount));

    public bool CatCanBeUpgraded(CatInstance cat) => cat.Level < MaxCatLevel
        && inventory.CanAfford(Currency.SC, GetSCRequiredToUpgradeForRarityToLevel(cat.Info.Rarity, cat.Level + 1))
        && HasCatUpgradeItems(cat);

    /// <summary>Counts cats that are ready to be adopted too.</summary>
    public bool CatsAreAvailableForUpgrade() => Cats.Any(CatCanBeUpgraded);

    /// <summary>How many more of an item the cat needs; negative when the player has some to spare.</summary>
    public long GetNumberOfItemRequiredToUpgradeCat(CatInstance cat, string itemID) =>
        GetItemRequirementsToUpgradeForCatInstance(cat).Find(item => item.id == itemID) is { amount: not 0 } needed
            ? needed.amount - inventory.GetCatUpgradeItemQuantityForID(itemID)
            : 0;

    public IEnumerable<CatInstance> GetAdoptedCatsThatRequireItem(string itemID) =>
        Cats.Where(cat => GetItemRequirementsToUpgradeForCatInstance(cat).Exists(item => item.id == itemID));

    public TimeSpan GetMaxInteractionTimeForCatLevelAndRarity(int level, ItemRarity rarity) =>
        SessionRow(level)?.GetSessionTimeForRarity(rarity) ?? TimeSpan.Zero;

    public long GetMaxHeartsEarnedForCatLevelAndRarity(int level, ItemRarity rarity) =>
        SessionRow(level)?.GetHeartsForRarity(rarity) ?? 0;

    CatSessionData? SessionRow(int level) => data.CatSessionDB.Items.Find(row => row.Level == level);
}
