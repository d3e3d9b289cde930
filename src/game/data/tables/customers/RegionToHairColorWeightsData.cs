/*
 * Holds one region's weights in a column for each hair colour and picks the column that matches a
 * PartColor.
 */
namespace Pawlour.Data;

/// <summary>How common each hair colour is in a region.</summary>
public sealed class RegionToHairColorWeightsData : BaseData
{
    public Region Region;
    public int Black;
    public int Brown;
    public int Grey;
    public int Blond;
    public int Red;
    public int Pink;
    public int Blue;

    /// <summary>
    /// A colour without a column, such as PartColor.Green, weighs 0 rather than throwing.
    /// </summary>
    public int GetValue(PartColor color) => color switch
    {
        PartColor.Black => Black,
        PartColor.Brown => Brown,
        PartColor.Grey => Grey,
        PartColor.Blond => Blond,
        PartColor.Red => Red,
        PartColor.Pink => Pink,
        PartColor.Blue => Blue,
        _ => 0,
    };
}
