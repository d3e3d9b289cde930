namespace Pawlour.Data;

/// <summary>A story customer, with a fixed look and wish.</summary>
public sealed class UniqueCustomerData : BaseData
{
    public string Name = "";
    public bool IsMale;
    public string Occupation = "";
    public List<CustomerComponentInstance> Parts = [];
    public CatTrait DesiredTrait;
    public string DesiredCatID = "";
}
