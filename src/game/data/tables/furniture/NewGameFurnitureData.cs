/*
 * Describes one starting piece and builds its FurnitureInstance.
 */
namespace Pawlour.Data;

/// <summary>A piece of furniture that a new save starts with.</summary>
public sealed class NewGameFurnitureData : BaseData
{
    public string InstanceID = "";
    public string ItemID = "";
    public float PositionX;
    public float PositionY;
    public bool IsPlaced;
    public MapID MapID;

    /// <summary>
    /// ItemID is not checked against the row passed in, so the caller has to match them. IsPlaced
    /// sets both flags of the instance.
    /// </summary>
    public FurnitureInstance ToFurnitureInstance(FurnitureInfoData furnitureItemData) => new(furnitureItemData)
    {
        InstanceID = InstanceID,
        PositionX = PositionX,
        PositionY = PositionY,
        IsInWorld = IsPlaced,
        IsPlaced = IsPlaced,
    };
}
