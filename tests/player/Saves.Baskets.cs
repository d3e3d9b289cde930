/*
 * Adds deliveries to a save's world. Earned ones go through Shelve onto the rack, openable or not,
 * while free ones go straight into the free tracker's current list.
 */
namespace Pawlour.Testing;

public static partial class Saves
{
    extension(Save save)
    {
        /// <summary>Adds baskets to the rack that wait to be started.</summary>
        public Save WithBaskets(params string[] ids) => save.With((world, data) => Shelve(world, data, ids, ready: false));

        public Save WithReadyBaskets(params string[] ids) => save.With((world, data) => Shelve(world, data, ids, ready: true));

        public Save WithFreeBaskets(params string[] ids) => save.With((world, data) => world.FreeDeliveryTrackerInstance.CurrentDeliveries.Items
            .AddRange(ids.Select(id => new DeliveryInstance(data.DeliveryInfoDB.GetByID(id), 0))));
    }

    static void Shelve(WorldInstance world, DataManager data, string[] ids, bool ready)
    {
        var rack = world.EarnedDeliveryTrackerInstance.EarnedDeliveries.Items;
        // The count is read before each add, so numbering runs on from what the rack holds: two
        // there already, and the new ones get 2 and 3.
        foreach (var id in ids)
            rack.Add(new DeliveryInstance(data.DeliveryInfoDB.GetByID(id), rack.Count) { IsOpenable = ready });
    }
}
