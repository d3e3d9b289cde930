namespace Pawlour.Testing;

public static partial class Saves
{
    /// <summary>Gives a station a level, and a queue whose first turn has just begun.</summary>
    public static Save WithStation(this Save save, string id, int level, params string[] queue) => save.With((world, data) =>
    {
        if (world.CatStationInstanceDB.GetByItemID(id) is not { } station)
            world.CatStationInstanceDB.AddInstance(station = new CatStationInstance(data.CatStationInfoDB.GetByID(id)!));

        (station.Level, station.AssignedCats, station.InteractionStartTime) = (level, [.. queue], Time.UtcNow);
        foreach (var cat in queue)
            world.CatInstanceDB.GetByItemID(cat)?.IsAssignedToStation = true;
    });

    /// <summary>So many station items of each rarity, from the commonest up.</summary>
    public static Save WithStationItems(this Save save, params int[] counts) => save.With(world =>
    {
        foreach (var (rarity, count) in ItemRarityHelper.Ranked.Zip(counts))
            world.InventoryInstance.ModifyItem(CatStationUpgradeData.ItemFor(rarity), count);
    });

    public static Save KnowingBoosts(this Save save) => save.With(world => world.BoostsTrackerInstance.HasIntroducedBoosts = true);
}
