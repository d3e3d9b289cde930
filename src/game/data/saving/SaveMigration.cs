/*
 * Rewrites a world loaded from an older save so that the rest of the game can use it as a current
 * one. UpgradeSaveData compares the save's version with one threshold after another and runs each
 * step the save has not had, from oldest to newest, so a very old save passes through several in
 * one call. The helpers edit the same world in place. PersistenceManager calls it only when the
 * version is below SAVE_VERSION_SPEC, so a new step needs that number to reach its constant.
 */
namespace Pawlour.Managers;

/// <summary>Brings the saves of older versions up to date. Each constant is the first version that skips its step.</summary>
public static class SaveMigration
{
    /// <summary>Older saves cannot be carried forward, and a new café takes their place.</summary>
    public const int RELEASE_SAVE_VERSION = 21;
    const int XP_CHANGES_SAVE_VERSION = 22;
    const int WALL_CUSTOMISATION_SAVE_VERSION = 23;
    const int DELIVERY_SAVE_VERSION = 25;
    const int SHOP_REFACTOR_SAVE_VERSION = 26;
    const int DATA_VALID_MYSTERY_WHIRLPOOL = 27;
    const int SHELF_GAME_VISITED_RESET = 28;
    const int BASKET_STATS_SAVE_VERSION = 29;
    const int CAT_LOUNGE_SAVE_VERSION = 30;
    const int CAT_LOUNGE_SAVE_VERSION_EXPANSIONFIX = 31;
    const int INTERSTITAL_VERSION = 32;
    const int XP_SYSTEM_2020_UPDATE_VERSION = 34;
    const int EXTRA_ENVIRONMENT_CUSTOMISATION_SAVE_VERSION = 35;

    // When the lounge came, the level curve was stretched and the café's growth was cut into steps.
    const int LevelsPerExpansion = 5;
    const int FirstStretchedLevel = 10;
    const int HighestStretchedLevel = 56;
    const float LevelStretch = 1.75f;
    const int LastCafeExpansion = 9;

    /// <summary>The same world, changed in place; or a fresh one for a save from before the release.</summary>
    public static WorldInstance UpgradeSaveData(WorldInstance world)
    {
        var version = world.SaveVersion;
        var inventory = world.InventoryInstance;
        // The world passed in is left untouched here, so the caller must use the returned object
        // and not rely on the change in place.
        if (version < RELEASE_SAVE_VERSION)
            return new WorldInstance();

        if (version < XP_CHANGES_SAVE_VERSION)
            inventory.XP *= 4;

        if (version < DELIVERY_SAVE_VERSION)
            MoveBasketsToTrackers(world);

        if (version < SHOP_REFACTOR_SAVE_VERSION)
        {
            world.ShopItemInstanceDB.Items.Clear();
            world.TimedShopPackDB.Items.Clear();
        }

        if (version < SHELF_GAME_VISITED_RESET)
        {
            inventory.VisitedShelfItems.Remove(ShelfItemType.Wingdale);
            inventory.VisitedShelfItems.Remove(ShelfItemType.Ripplet);
            inventory.VisitedShelfItems.Remove(ShelfItemType.Nightglow);
        }

        // Runs before the cap below, which these saves need too: at level 45 StretchLevels gives
        // 45 / 5 + 2 = 11 expansions, and the cap brings that down to 9.
        if (version < CAT_LOUNGE_SAVE_VERSION)
            StretchLevels(inventory);

        if (version < CAT_LOUNGE_SAVE_VERSION_EXPANSIONFIX)
            inventory.expansionLevelCafe = Math.Min(inventory.expansionLevelCafe, LastCafeExpansion);

        // Adds to the earlier factor: a version 21 save with 100 XP has 400 after the first step
        // and 4000 after this one.
        if (version < XP_SYSTEM_2020_UPDATE_VERSION)
            inventory.XP *= 10;

        // Or-assignment only ever switches these flags on, so one already set in the save survives
        // whatever its version.
        world.ShouldGiveWallCustomisations |= version < WALL_CUSTOMISATION_SAVE_VERSION;
        world.DataValid |= version < DATA_VALID_MYSTERY_WHIRLPOOL;
        world.SaveExistedBeforeBasketsCounted |= version < BASKET_STATS_SAVE_VERSION;
        world.ShouldGiveCatLoungeCustomisations |= version < CAT_LOUNGE_SAVE_VERSION;
        world.SaveExistedBeforeInterstitialsAdded |= version < INTERSTITAL_VERSION;
        world.ShouldUpdateSaveForNewVistasAndEntrances |= version < EXTRA_ENVIRONMENT_CUSTOMISATION_SAVE_VERSION;
        // Stamped last, and it is what stops a second run: without it the next load or save would
        // multiply the XP again.
        world.SaveVersion = SaveInformationInstance.SAVE_VERSION_SPEC;
        return world;
    }

    static void StretchLevels(InventoryInstance inventory)
    {
        var level = inventory.Level;
        // Whole-number division, on the level from before the stretch: level 4 gives 0 + 1 = 1,
        // level 5 gives 1 + 2 = 3, and level 20 gives 4 + 2 = 6.
        inventory.expansionLevelCafe = level / LevelsPerExpansion + (level >= LevelsPerExpansion ? 2 : 1);
        inventory.expansionLevelLounge = 1;
        // The product is cut down to a whole level: 9 stays 9, 10 becomes 17, and from 32 on the
        // result is 56.
        if (level >= FirstStretchedLevel)
            inventory.Level = Math.Min((int)(level * LevelStretch), HighestStretchedLevel);
    }

    static void MoveBasketsToTrackers(WorldInstance world)
    {
        var baskets = world.DeliveryInstanceDB.Items;
        foreach (var basket in baskets)
        {
            basket.IsOpenable = basket.IsReadyToOpen;
            // Slots counted from 1 become indexes counted from 0.
            basket.SlotIndex = basket.DeliverySlot - 1;
            basket.TimerIsCountingDown = basket.IsOpening;
        }

        var free = world.FreeDeliveryTrackerInstance;
        free.CurrentDeliveries.Items = baskets.FindAll(basket => basket.IsFreeDelivery);
        // Max can throw on an empty list, and a save may hold no free basket.
        if (free.CurrentDeliveries.Items.Count > 0)
            free.LastDeliveryArrivedTime = free.CurrentDeliveries.Items.Max(basket => basket.DeliveryOpenStartTime);

        var (earned, inventory) = (world.EarnedDeliveryTrackerInstance, world.InventoryInstance);
        earned.EarnedDeliveries.Items = baskets.FindAll(basket => !basket.IsFreeDelivery);
        earned.firstTimeDeliverySetup = inventory.firstTimeDeliverySetup;
        earned.NumDeliveries = inventory.NumDeliveries;
        earned.BurntInDeliveryPool = Pool(inventory.BurntInDeliveryIDs);
        earned.EarnedDeliveryPool = Pool(inventory.NormalDeliveryIDs);

        // FindAll made new lists, so emptying this one leaves the trackers' baskets in place.
        baskets.Clear();
        inventory.BurntInDeliveryIDs.Clear();
        inventory.NormalDeliveryIDs.Clear();
    }

    /// <summary>
    /// Repeated IDs become one entry with a count: a, b, a gives a with 2 and b with 1.
    /// </summary>
    static List<PooledEarnedDeliveryInstance> Pool(List<string> ids) =>
        [.. ids.GroupBy(id => id).Select(same => new PooledEarnedDeliveryInstance(same.Key, same.Count()))];
}
