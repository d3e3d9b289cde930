/*
 * Keeps one table of first names for each pair of region and gender, and draws random names from
 * them.
 */
namespace Pawlour.Managers;

/// <summary>The first names of customers, by region and gender.</summary>
public sealed class CustomerNameManager
{
    readonly Dictionary<(Region Region, bool IsMale), DataProvider<CustomerNameData>> tables = [];

    public DataProvider<CustomerNameData> GetFirstNameDatabase(Region customerRegion, bool isMale)
    {
        // An undefined region falls back to the male AmericaEurope table, even when a female name
        // was asked for.
        var key = Enum.IsDefined(customerRegion) ? (customerRegion, isMale) : (Region.AmericaEurope, true);
        // The first request stores an empty table, and later ones get that same instance.
        return tables.TryGetValue(key, out var table) ? table : tables[key] = new DataProvider<CustomerNameData>();
    }

    /// <summary>
    /// A table that yields no item gives an empty name, not null.
    /// </summary>
    public string GetRandomFirstName(Region customerRegion, bool isMale) =>
        GetFirstNameDatabase(customerRegion, isMale).GetRandomItem()?.Name ?? "";
}
