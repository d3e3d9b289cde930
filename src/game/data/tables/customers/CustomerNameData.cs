namespace Pawlour.Data;

/// <summary>A first name.</summary>
public sealed class CustomerNameData : BaseData
{
    public string Name = "";
}
