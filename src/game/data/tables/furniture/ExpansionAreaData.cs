namespace Pawlour.Data;

/// <summary>One step in the growth of the café or the lounge.</summary>
public sealed class ExpansionAreaData : BaseData
{
    public int LevelRequired;
    public MapID MapID;
    public int MaxCustomers;
    public int ExpansionLevel;
}
