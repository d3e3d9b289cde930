/*
 * Keeps furniture in two places, as single pieces standing in the world and as quantities by item
 * id in storage, and remembers the floors, walls and vista chosen for the maps. Placing and
 * storing do not touch each other's side, so moving a piece takes a call for each.
 */
namespace Pawlour.Managers;

public sealed partial class WorldManager
{
    public void AddFurnitureToWorld(FurnitureInstance furniture) => WorldInstance.FurnitureInstanceDB.AddInstance(furniture);

    public void RemoveFurnitureFromWorld(FurnitureInstance furniture) =>
        WorldInstance.FurnitureInstanceDB.RemoveInstance(furniture);

    public List<FurnitureInstance> GetAllFurnitureInWorld() => [.. WorldInstance.FurnitureInstanceDB.Items];

    public int GetFurnitureQuantityInWorldForID(string id) =>
        WorldInstance.FurnitureInstanceDB.Items.Count(piece => piece.ItemID == id);

    public int GetFurnitureQuantityStoredForID(string id) => WorldInstance.FurnitureStorageDB.GetByItemID(id)?.Quantity ?? 0;

    /// <summary>
    /// The quantities decide, not the presence of a storage record: none placed and two stored is
    /// unlocked, none placed and a record at 0 is not.
    /// </summary>
    public bool HasUnlockedFurnitureForID(string id) =>
        GetFurnitureQuantityInWorldForID(id) + GetFurnitureQuantityStoredForID(id) > 0;

    public void AddFurnitureToStorage(FurnitureInstance furniture, int quantity = 1)
    {
        var storage = WorldInstance.FurnitureStorageDB.GetByItemID(furniture.ItemID) ?? CreateFurnitureStorage(furniture.Info);
        storage.Quantity += quantity;
    }

    /// <summary>
    /// Does not look for an existing record, so callers check first, as both methods here do; a
    /// second record for one item would split its count.
    /// </summary>
    public FurnitureStorageInstance CreateFurnitureStorage(FurnitureInfoData furnitureData) =>
        WorldInstance.FurnitureStorageDB.AddInstance(new FurnitureStorageInstance(furnitureData));

    /// <summary>
    /// Asking can change the world, since a missing record is created and stored.
    /// </summary>
    public FurnitureStorageInstance GetFurnitureStorageForData(FurnitureInfoData furnitureData) =>
        WorldInstance.FurnitureStorageDB.GetByItemID(furnitureData.ID) ?? CreateFurnitureStorage(furnitureData);

    public void SetCustomisationID(FurnitureType furnitureType, string id, MapID mapContext)
    {
        var chosen = WorldInstance.EnvironmentCustomisationInstance;
        // The discard only lets a switch expression do the assigning. Floors and walls are kept
        // per map, and any map but the café counts as the cat lounge; other furniture types match
        // the last arm and change nothing.
        _ = (furnitureType, mapContext) switch
        {
            (FurnitureType.WorldFloor, MapID.Cafe) => chosen.FloorID = id,
            (FurnitureType.WorldFloor, _) => chosen.CatLoungeFloorID = id,
            (FurnitureType.WorldWall, MapID.Cafe) => chosen.WallID = id,
            (FurnitureType.WorldWall, _) => chosen.CatLoungeWallID = id,
            (FurnitureType.WorldEntranceFloor, _) => chosen.EntranceFloorID = id,
            (FurnitureType.WorldVista, _) => chosen.VistaID = id,
            _ => null,
        };
    }

    public string? GetCustomisationID(FurnitureType furnitureType, MapID mapContext)
    {
        var chosen = WorldInstance.EnvironmentCustomisationInstance;
        // Must choose the same field as SetCustomisationID for each type and map, or a choice
        // would be written to one place and read from another.
        var id = furnitureType switch
        {
            FurnitureType.WorldFloor => mapContext == MapID.Cafe ? chosen.FloorID : chosen.CatLoungeFloorID,
            FurnitureType.WorldWall => mapContext == MapID.Cafe ? chosen.WallID : chosen.CatLoungeWallID,
            FurnitureType.WorldEntranceFloor => chosen.EntranceFloorID,
            FurnitureType.WorldVista => chosen.VistaID,
            _ => null,
        };
        if (id is null)
            Log.Warning($"No ID found for furniture type {furnitureType}");

        return id;
    }
}
