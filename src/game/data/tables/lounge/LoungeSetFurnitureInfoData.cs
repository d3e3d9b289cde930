namespace Pawlour.Data;

/// <summary>A piece of lounge furniture that so many lucky-cat pulls earn.</summary>
public sealed class LoungeSetFurnitureInfoData : BaseData
{
    public int Order;
    public int RollsRequired;
    public string FurnitureID = "";
}
