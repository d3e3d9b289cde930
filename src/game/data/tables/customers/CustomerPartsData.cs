namespace Pawlour.Data;

/// <summary>A body part or garment that customers are put together from.</summary>
public sealed class CustomerPartsData : BaseData
{
    public string IdInType = "";
    public string Type = "";
    public string Alias = "";
    public string Tags = "";

    /// <summary>What this part cannot be worn with, as in "HAT,BEARD_TONERED": each entry is a set of tags joined by "_".</summary>
    public string Clashes = "";

    public string Path = "";
    public List<string> Resources = [];
    public PartColor PartColor;
    public bool RandomCustomerChoosable;

    public string UniqueId => $"{Type}_{IdInType}";

    public List<string> TagList => [.. Tags.Split(',')];

    /// <summary>Each clash as the tags that a part must all have to clash with this one.</summary>
    public List<string[]> ClashArrays => [.. Clashes.Split(',').Select(clash => clash.Split('_'))];
}
