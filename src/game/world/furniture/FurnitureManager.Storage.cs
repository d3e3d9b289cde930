/*
 * Decides what the furniture tray offers, and answers what the player has in storage and can pay
 * for. Facts about an item come from the furniture table, quantities from the world's storage
 * records, and tokens from the inventory. The tray lists only items with a record, so
 * CheckForNewFurniture has to run before newly sold items can appear. The remaining methods stock
 * the items that the rooms already wear and move a save off the retired floor.
 */
namespace Pawlour.Managers;

public sealed partial class FurnitureManager
{
    /// <summary>From this level on, the tray also shows what the next level will bring.</summary>
    const int LookAheadLevel = 3;

    // The entrance's tiles were once the floor of the whole café.
    const string RetiredFloorID = "FURN_002";
    const string ReplacementFloorID = "FURN_001";
    const string ReplacementEntranceID = "FURN_139";

    /// <summary>The types that dress a room instead of standing in it.</summary>
    public static readonly IReadOnlyList<FurnitureType> EnvironmentTypes =
        [FurnitureType.WorldFloor, FurnitureType.WorldWall, FurnitureType.WorldVista, FurnitureType.WorldEntranceFloor];

    /// <summary>
    /// Offered together: asking the tray for one of these types brings all three.
    /// </summary>
    static readonly IReadOnlyList<FurnitureType> StandingTypes =
        [FurnitureType.Normal, FurnitureType.FloorObject, FurnitureType.InteractiveFurniture];

    EnvironmentCustomisationInstance Environment => world.WorldInstance.EnvironmentCustomisationInstance;

    public static bool IsEnvironmentFurniture(FurnitureInfoData item) => EnvironmentTypes.Contains(item.FurnitureType);

    /// <summary>Whether the tray sells it for tokens.</summary>
    public static bool IsSoldInTray(FurnitureInfoData item) =>
        item.ObtainMethod is FurnitureObtainMethod.Standard or FurnitureObtainMethod.Lounge;

    public FurnitureInfoData? GetFurnitureDataByID(string id) => data.FurnitureDB.GetByID(id);

    public bool IsFurnitureMCBbyID(string id)
    {
        var item = GetFurnitureDataByID(id);
        if (item == null)
            Log.Warning($"IsFurnitureMCBbyID: id not found: {id}");

        return item is { IsMCBCustomisation: true };
    }

    public bool CanCreateFurnitureFromData(FurnitureInfoData furnitureData) => CanCreateFurnitureFromID(furnitureData.ID);

    /// <summary>
    /// Counts stored pieces only; those standing in a room do not matter here.
    /// </summary>
    public bool CanCreateFurnitureFromID(string id) => world.GetFurnitureQuantityStoredForID(id) > 0;

    public bool CanAffordFurnitureFromData(FurnitureInfoData furnitureData) =>
        inventory.CanAfford(Currency.Tokens, furnitureData.Cost);

    public bool CanAffordFurnitureFromID(string id) => GetFurnitureDataByID(id) is { } item && CanAffordFurnitureFromData(item);

    /// <summary>
    /// Charges the cost at once and returns whether the payment went through, so it is no mere
    /// check; CanAffordFurnitureFromData is.
    /// </summary>
    public bool TryPay(FurnitureInfoData furnitureData) =>
        inventory.ModifyCurrency(Currency.Tokens, -furnitureData.Cost).TransactionSuccessful;

    public long GetTokenValueOfFurniture(string id) => GetFurnitureDataByID(id)?.Cost ?? 0;

    /// <summary>
    /// Whole-number division rounds down: a cost of 25 gives back 12. An unknown ID gives 0.
    /// </summary>
    public long GetRecycleCostForFurniture(string id) => GetTokenValueOfFurniture(id) / 2;

    /// <summary>
    /// Adds to what is already stored. An unknown ID changes nothing and leaves only a warning in
    /// the log.
    /// </summary>
    public void GiveFurniture(string id, int quantity = 1)
    {
        if (GetFurnitureDataByID(id) is { } item)
            world.GetFurnitureStorageForData(item).Quantity += quantity;
        else
            Log.Warning($"There is no furniture {id} to give");
    }

    public void GiveAllFurniture()
    {
        foreach (var item in data.FurnitureDB.Items)
            GiveFurniture(item.ID);
    }

    /// <summary>What the tray shows, in its order.</summary>
    public List<FurnitureStorageInstance> GetValidFurnitureForCustomisation() =>
        GetValidFurnitureForCustomisation([.. StandingTypes, FurnitureType.Rug, FurnitureType.Wall, .. EnvironmentTypes]);

    /// <summary>The types that stand on the floor count as one.</summary>
    public List<FurnitureStorageInstance> GetValidFurnitureForCustomisation(FurnitureType furnitureType) =>
        GetValidFurnitureForCustomisation(StandingTypes.Contains(furnitureType) ? StandingTypes : [furnitureType]);

    public List<FurnitureStorageInstance> GetValidFurnitureForCustomisation(IReadOnlyList<FurnitureType> furnitureTypes)
    {
        var level = (int)inventory.GetPlayerLevel();
        // At level 2 the reach is 2, at level 3 it is 4.
        var reach = level >= LookAheadLevel ? level + 1 : level;
        var stock = world.WorldInstance.FurnitureStorageDB.Items;
        // Links each record to its table row, which IsOffered needs. A record whose ID is not in
        // the table keeps null and is filtered out.
        foreach (var storage in stock)
            storage.Data ??= GetFurnitureDataByID(storage.ItemID);

        return [.. stock.Where(IsOffered).OrderBy(storage => storage.Info.DisplayOrder)];

        // The arms are tried in order. A wrong type or the method None hides even a stocked item;
        // after that, anything in stock is shown whatever the level. Only items out of stock
        // depend on being unlocked: a Standard one for level 4 shows from player level 3.
        bool IsOffered(FurnitureStorageInstance storage) => storage.Data is FurnitureInfoData item && item.ObtainMethod switch
        {
            _ when !furnitureTypes.Contains(item.FurnitureType) => false,
            FurnitureObtainMethod.None => false,
            _ when storage.Quantity > 0 => true,
            FurnitureObtainMethod.Standard => item.LevelUnlocked <= reach,
            FurnitureObtainMethod.Lounge => loungeSets.IsLoungeSetFunitureUnlocked(item.ID),
            _ => false,
        };
    }

    /// <summary>The tray offers only what has a storage record, so everything that it sells is given one.</summary>
    public void CheckForNewFurniture()
    {
        // Called for its side effect, the record; no quantity is added.
        foreach (var item in data.FurnitureDB.Items.Where(IsSoldInTray))
            world.GetFurnitureStorageForData(item);
    }

    public void GiveCatLoungeWallAndFloor()
    {
        GiveUnlessStored(Environment.CatLoungeFloorID);
        GiveUnlessStored(Environment.CatLoungeWallID);
    }

    public void UpdateSaveForNewVistaAndEntrances()
    {
        // These come before the early return, so saves with any floor get them.
        GiveUnlessStored(Environment.VistaID);
        GiveUnlessStored(Environment.EntranceFloorID);
        if (Environment.FloorID != RetiredFloorID)
            return;

        Log.Info($"FloorID was {RetiredFloorID}, changing it to {ReplacementFloorID} "
            + $"and setting EntranceFloorID to {ReplacementEntranceID}");
        // Once the floor is changed the test above no longer matches, so the replacement happens
        // once per save.
        Environment.FloorID = ReplacementFloorID;
        Environment.EntranceFloorID = ReplacementEntranceID;
        GiveFurniture(ReplacementEntranceID);
    }

    void GiveUnlessStored(string id)
    {
        // Gives one only when none is stored, so repeated calls do not pile up stock.
        if (!CanCreateFurnitureFromID(id))
            GiveFurniture(id);
    }
}
