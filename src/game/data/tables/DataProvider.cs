/*
 * Keeps one table's rows in a list and answers lookups by walking it from the start, so the first
 * row wins among duplicate IDs and an unknown ID gives null.
 */
namespace Pawlour.Data;

/// <summary>One static table: its rows in file order, shared by every reader.</summary>
public sealed class DataProvider<T> where T : BaseData
{
    public List<T> Items { get; set; } = [];

    public void SetItems(List<T> items) => Items = items;

    public T? GetByID(string? id)
    {
        foreach (var item in Items)
        {
            if (item.ID == id)
                return item;
        }

        return null;
    }

    public bool ContainsID(string? id) => GetByID(id) is not null;

    public List<string> GetAllItemIDs() => Items.ConvertAll(item => item.ID);

    /// <summary>
    /// An empty table gives null before any index is drawn.
    /// </summary>
    public T? GetRandomItem() => Items.Count == 0 ? null : Items[Rng.Range(0, Items.Count)];

    public string? GetRandomItemID() => GetRandomItem()?.ID;
}
