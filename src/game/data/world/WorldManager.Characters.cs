/*
 * Gives access to the cats, customers, cat interactions, collectibles and cat stations of the
 * current world. Ordinary customers and VIPs live in two stores, which the queries for all
 * customers join with the ordinary ones first. The list queries build a new list, so a caller may
 * add or remove records while looping over the result, but the records in it are the world's own
 * and changes to them take effect.
 */
namespace Pawlour.Managers;

public sealed partial class WorldManager
{
    /// <summary>Adds a cat, unless the player has it already.</summary>
    public void AddCat(CatInstance cat)
    {
        // Returning before the time is stamped keeps the stored cat and its first unlock time when
        // the same cat is given again.
        if (WorldInstance.CatInstanceDB.ContainsItemWithID(cat.ItemID))
            return;

        cat.UnlockTimestamp = TimeManager.Instance.GetUnixTime();
        WorldInstance.CatInstanceDB.AddInstance(cat);
    }

    public List<CatInstance> GetAllCats() => [.. WorldInstance.CatInstanceDB.Items];

    public CatInstance? GetCatForItemID(string? id) => WorldInstance.CatInstanceDB.GetByItemID(id);

    public bool HasPlayerUnlockedCat(string catID) => WorldInstance.CatInstanceDB.ContainsItemWithID(catID);

    public void AddCustomer(CustomerInstance customer) => WorldInstance.CustomerInstanceDB.AddInstance(customer);

    public void RemoveCustomer(CustomerInstance customer) => WorldInstance.CustomerInstanceDB.RemoveInstance(customer);

    public void AddVIPCustomer(VIPCustomerInstance vip) => WorldInstance.VIPCustomerDB.AddInstance(vip);

    public List<CustomerInstance> GetAllCustomers() =>
        [.. WorldInstance.CustomerInstanceDB.Items, .. WorldInstance.VIPCustomerDB.Items];

    /// <summary>
    /// The VIPs are searched only when no ordinary customer has the id; null means that neither
    /// store has it.
    /// </summary>
    public CustomerInstance? GetCustomerForInstanceID(string id) =>
        WorldInstance.CustomerInstanceDB.GetByUniqueID(id) ?? WorldInstance.VIPCustomerDB.GetByUniqueID(id);

    /// <summary>
    /// Copies both stores and then filters the copy into a second list, which is why code that runs
    /// on every frame should walk CustomersInWorld.
    /// </summary>
    public List<CustomerInstance> GetAllCustomersInWorld() => GetAllCustomers().FindAll(customer => customer.IsInWorld);

    /// <summary>The same customers as <see cref="GetAllCustomersInWorld"/>, walked in place rather than copied into a list.</summary>
    public CustomersInWorld CustomersInWorld => new(WorldInstance.CustomerInstanceDB.Items, WorldInstance.VIPCustomerDB.Items);

    public List<CustomerInstance> GetAllNonVIPCustomersInWorld() =>
        WorldInstance.CustomerInstanceDB.Items.FindAll(customer => customer.IsInWorld);

    /// <summary>
    /// Takes the item id, not the unique id of a record that GetCustomerForInstanceID takes.
    /// </summary>
    public VIPCustomerInstance? GetVIPCustomerFromID(string vipID) => WorldInstance.VIPCustomerDB.GetByItemID(vipID);

    public void AddCatInteraction(CatInteractionInstance interaction) =>
        WorldInstance.CatInteractionInstanceDB.AddInstance(interaction);

    public void RemoveCatInteraction(CatInteractionInstance interaction) =>
        WorldInstance.CatInteractionInstanceDB.RemoveInstance(interaction);

    public List<CatInteractionInstance> GetAllCatInteractions() => [.. WorldInstance.CatInteractionInstanceDB.Items];

    public void AddCollectibleToWorld(CollectibleInstance collectible) =>
        WorldInstance.CollectibleInstanceDB.AddInstance(collectible);

    public void RemoveCollectibleFromWorld(CollectibleInstance collectible) =>
        WorldInstance.CollectibleInstanceDB.RemoveInstance(collectible);

    public List<CollectibleInstance> GetAllCollectables() => [.. WorldInstance.CollectibleInstanceDB.Items];

    /// <summary>Adds a station, unless the lounge has it already.</summary>
    public void AddCatStationInstance(CatStationInstance station)
    {
        // A second station with the same item id is dropped without a word, so the caller's object
        // may not be the one in the world; GetCatStationInstance returns the one that is.
        if (!WorldInstance.CatStationInstanceDB.ContainsItemWithID(station.ItemID))
            WorldInstance.CatStationInstanceDB.AddInstance(station);
    }

    public List<CatStationInstance> GetAllCatStationInstances() => [.. WorldInstance.CatStationInstanceDB.Items];

    public CatStationInstance? GetCatStationInstance(string id) => WorldInstance.CatStationInstanceDB.GetByItemID(id);

    /// <summary>
    /// Stations can be in the store while still at level 0, which counts as locked.
    /// </summary>
    public List<CatStationInstance> GetAllUnlockedCatStations() =>
        WorldInstance.CatStationInstanceDB.Items.FindAll(station => station.Level > 0);
}
