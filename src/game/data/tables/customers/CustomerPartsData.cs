namespace Pawlour.Data;

/// <summary>A body part or garment that customers are put together from.</summary>
public sealed class CustomerPartsData : BaseData
{
    public string IdInType = "";
    public string Type = "";
    public string Alias = "";
    public string Tags = "";

    /// <summary>The parts that this one cannot be worn with, as in "Hat_3,Glasses_1".</summary>
    public string Clashes = "";

    public string Path = "";
    public List<string> Resources = [];
    public PartColor PartColor;
    public bool RandomCustomerChoosable;

    public string UniqueId => $"{Type}_{IdInType}";

    public List<string> TagList => [.. Tags.Split(',')];

    /// <summary>Each clash as its part type and its id within that type.</summary>
    public List<string[]> ClashArrays => [.. Clashes.Split(',').Select(clash => clash.Split('_'))];
}
