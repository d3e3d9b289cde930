namespace Pawlour.Managers;

public sealed partial class ItemManager
{
    const int DrawsPerCertainty = 100;

    List<PooledLuckyCatItemInstance> LuckyCatPool => world.GetInventory().LuckyCatPullPool;

    /// <summary>Makes one lucky-cat pull: scripted at first, then drawn from a pool without putting back.</summary>
    public UpgradeItemData? GetRandomStationUpgradeItem()
    {
        var saved = world.GetInventory();
        var pull = ++saved.LuckyCatTotalPulls;
        if (data.LuckyCatItemOrderDB.Items.Find(row => row.Order == pull) is { } scripted)
            return data.UpgradeItemDB.GetByID(scripted.ItemID);

        // An item with no chance stays in the pool for ever, so it is the draws that run out, not the entries.
        if (saved.PoolVersionNumber != data.MiscConfigData.LuckyCatItemPoolVersionNumber || DrawsLeft() == 0)
        {
            RemakeLuckyCatItemPool();
            saved.PoolVersionNumber = data.MiscConfigData.LuckyCatItemPoolVersionNumber;
        }

        var draw = Rng.Range(0, DrawsLeft());
        foreach (var entry in LuckyCatPool)
        {
            draw -= entry.PoolQuantity;
            if (draw >= 0)
                continue;

            if (--entry.PoolQuantity == 0)
                LuckyCatPool.Remove(entry);

            return data.UpgradeItemDB.GetByID(entry.ItemID);
        }

        Log.Error("Something Has gone wrong. earnedDeliveryID should never be unassigned here...");
        return null;

        int DrawsLeft() => LuckyCatPool.Sum(entry => entry.PoolQuantity);
    }

    public void RemakeLuckyCatItemPool()
    {
        LuckyCatPool.Clear();
        for (var rarity = ItemRarity.Common; rarity <= ItemRarity.Legendary; rarity++)
        {
            // In decimal, because 0.3f times 100 is a hair over 30.
            var item = StationItem(rarity);
            LuckyCatPool.Add(new PooledLuckyCatItemInstance(item.ID, (int)Math.Ceiling((decimal)item.Chance * DrawsPerCertainty)));
        }
    }

    public bool CanAffordStationUpgrade(CatStationInstance station) =>
        station.Level < CatStationInfoData.MaxLevel
        && inventory.GetPlayerLevel() >= station.Info.LevelUnlocked
        && stations.AllStationsBelowUnlockLevelAreAtLeastLevel2(station.Info.LevelUnlocked)
        && HoldsEveryItem(station)
        && station.HeartsCollectedThisLevel >= NextUpgrade(station)?.HeartsRequired;

    public bool TryPurchaseStationUpgrade(CatStationInstance station)
    {
        if (!CanAffordStationUpgrade(station))
            return false;

        foreach (var (item, count) in RequiredItems(station))
            inventory.ModifyItem(item, -count);

        station.HeartsCollectedThisLevel = 0;
        stations.LevelUpStation(station.ItemID);
        return true;
    }

    /// <summary>The price in hard currency of the items that the next upgrade still lacks.</summary>
    public long GetStationUpgradeItemCost(CatStationInstance station)
    {
        var price = 0L;
        foreach (var missing in MissingItems(station))
            price += missing.Item.BasePrice * missing.Count;

        return price;
    }

    public bool TryTopupStationUpgradeItems(CatStationInstance station)
    {
        var canAfford = inventory.CanAfford(Currency.HC, GetStationUpgradeItemCost(station));
        if (canAfford)
            PurchaseAllStationUpgradeItems(station);

        return canAfford;
    }

    public void PurchaseAllStationUpgradeItems(CatStationInstance station)
    {
        var price = GetStationUpgradeItemCost(station);
        foreach (var (item, count) in MissingItems(station))
            inventory.ModifyItem(item, count);

        inventory.ModifyCurrency(Currency.HC, -price);
    }

    public CatStationUpgradeData? NextUpgrade(CatStationInstance station) =>
        data.CatStationUpgradeDB.Items.Find(row => row.Level == station.Level + 1);

    /// <summary>
    /// The items that the next upgrade asks for, commonest first, and how many of each; none past the last level. A plain
    /// loop over the ranked rarities, as a query over them would have the JIT compile its code where a station first shows.
    /// </summary>
    public List<UpgradeItemCount> RequiredItems(CatStationInstance station)
    {
        var required = new List<UpgradeItemCount>();
        if (NextUpgrade(station) is not { } upgrade)
            return required;

        for (var rarity = ItemRarity.Common; rarity <= ItemRarity.Legendary; rarity++)
        {
            if (upgrade.GetNumberOfItemsRequiredForRarity(rarity) is var count and > 0)
                required.Add(new(StationItem(rarity), (long)count * station.Info.RequiredItemMultiplier));
        }

        return required;
    }

    /// <summary>
    /// Whether every item that the next upgrade asks for is held, as <see cref="MissingItems"/> would find none. A plain loop
    /// over the ranked rarities: the lounge's menu asks it of every station as the lounge first shows, and the lists of
    /// rarities and of pairs would have the JIT compile their code in that frame.
    /// </summary>
    bool HoldsEveryItem(CatStationInstance station)
    {
        if (NextUpgrade(station) is not { } upgrade)
            return true;

        for (var rarity = ItemRarity.Common; rarity <= ItemRarity.Legendary; rarity++)
        {
            var needed = (long)upgrade.GetNumberOfItemsRequiredForRarity(rarity) * station.Info.RequiredItemMultiplier;
            if (needed > 0 && needed > inventory.GetCatUpgradeItemQuantityForID(CatStationUpgradeData.ItemFor(rarity)))
                return false;
        }

        return true;
    }

    UpgradeItemData StationItem(ItemRarity rarity) => data.UpgradeItemDB.GetByID(CatStationUpgradeData.ItemFor(rarity))!;

    List<UpgradeItemCount> MissingItems(CatStationInstance station)
    {
        var missing = new List<UpgradeItemCount>();
        foreach (var needed in RequiredItems(station))
        {
            if (needed.Count - inventory.GetCatUpgradeItemQuantityForID(needed.Item.ID) is var lacking and > 0)
                missing.Add(needed with { Count = lacking });
        }

        return missing;
    }
}
