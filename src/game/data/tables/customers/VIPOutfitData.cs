namespace Pawlour.Data;

/// <summary>What a VIP wears while an event of some theme runs.</summary>
public sealed class VIPOutfitData : BaseData
{
    public string VIPID = "";
    public EventTheme EventTheme;
    public List<CustomerComponentInstance> Costume = [];
}
