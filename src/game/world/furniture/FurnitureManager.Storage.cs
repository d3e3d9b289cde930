namespace Pawlour.Managers;

public sealed partial class FurnitureManager
{
    // The entrance's tiles were once the floor of the whole café.
    const string RetiredFloorID = "FURN_002";
    const string ReplacementFloorID = "FURN_001";
    const string ReplacementEntranceID = "FURN_139";

    EnvironmentCustomisationInstance Environment => world.WorldInstance.EnvironmentCustomisationInstance;

    public static bool IsEnvironmentFurniture(FurnitureInfoData item) => item.FurnitureType
        is FurnitureType.WorldFloor or FurnitureType.WorldWall or FurnitureType.WorldEntranceFloor or FurnitureType.WorldVista;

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

    public bool CanCreateFurnitureFromID(string id) => world.GetFurnitureQuantityStoredForID(id) > 0;

    public bool CanAffordFurnitureFromData(FurnitureInfoData furnitureData) => inventory.CanAfford(Currency.Tokens, furnitureData.Cost);

    public long GetTokenValueOfFurniture(string id) => GetFurnitureDataByID(id)?.Cost ?? 0;

    public long GetRecycleCostForFurniture(string id) => GetTokenValueOfFurniture(id) / 2;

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

    /// <summary>The tray offers only what has a storage record, so everything that it sells is given one.</summary>
    public void CheckForNewFurniture()
    {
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
        GiveUnlessStored(Environment.VistaID);
        GiveUnlessStored(Environment.EntranceFloorID);
        if (Environment.FloorID != RetiredFloorID)
            return;

        Log.Info($"FloorID was {RetiredFloorID}, changing it to {ReplacementFloorID} and setting EntranceFloorID to {ReplacementEntranceID}");
        Environment.FloorID = ReplacementFloorID;
        Environment.EntranceFloorID = ReplacementEntranceID;
        GiveFurniture(ReplacementEntranceID);
    }

    void GiveUnlessStored(string id)
    {
        if (!CanCreateFurnitureFromID(id))
            GiveFurniture(id);
    }
}
