namespace Pawlour.Managers;

/// <summary>The customers' first names by region and gender, in the player's language.</summary>
public sealed class CustomerNameManager
{
    readonly Dictionary<(Region Region, bool IsMale), DataProvider<CustomerNameData>> tables = [];

    public CustomerNameManager()
    {
        foreach (var region in Enum.GetValues<Region>())
        {
            tables[(region, true)] = new();
            tables[(region, false)] = new();
        }
    }

    public DataProvider<CustomerNameData> GetFirstNameDatabase(Region customerRegion, bool isMale) =>
        tables.GetValueOrDefault((customerRegion, isMale)) ?? tables[(Region.AmericaEurope, true)];

    public string GetRandomFirstName(Region customerRegion, bool isMale) =>
        GetFirstNameDatabase(customerRegion, isMale).GetRandomItem()?.Name ?? "";
}
