/*
 * Wraps a list of records with lookup by instance id or by item id; both go through Find, which
 * scans from the start. The derived providers only fix the record type.
 */
namespace Pawlour.Instances;

/// <summary>The saved records of one kind, in the order they were added.</summary>
public class ItemInstanceProvider<T> where T : ItemInstance
{
    public List<T> Items = [];

    /// <summary>
    /// Adding an item that is already listed changes nothing, and the item is returned either way.
    /// </summary>
    public T AddInstance(T item)
    {
        if (!Items.Contains(item))
            Items.Add(item);

        return item;
    }

    public T RemoveInstance(T item)
    {
        Items.Remove(item);
        return item;
    }

    public T? RemoveInstanceForUniqueID(string id) => GetByUniqueID(id) is { } item ? RemoveInstance(item) : null;

    public T? GetByUniqueID(string? id) => Find(id, static item => item.InstanceID);

    public T? GetByItemID(string? id) => Find(id, static item => item.ItemID);

    public bool ContainsItemWithID(string? id) => GetByItemID(id) is not null;

    public List<string> GetAllUniqueIDs() => Items.ConvertAll(item => item.InstanceID);

    /// <summary>
    /// An empty list logs an error and gives null, so callers must handle null.
    /// </summary>
    public string? GetRandomUniqueID()
    {
        if (Items.Count > 0)
            return Items[Rng.Range(0, Items.Count)].InstanceID;

        Log.Error("No item instances in DB");
        return null;
    }

    /// <summary>
    /// Several records may share an ItemID; the one added first is returned.
    /// </summary>
    T? Find(string? id, Func<T, string> idOf)
    {
        foreach (var item in Items)
        {
            if (idOf(item) == id)
                return item;
        }

        return null;
    }
}
