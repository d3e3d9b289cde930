namespace Pawlour.Data;

/// <summary>How common each eye colour is in a region.</summary>
public sealed class RegionToEyeColorWeightsData : BaseData
{
    public Region Region;
    public int Blue;
    public int Brown;
    public int Green;
    public int Dark;

    public int GetValue(PartColor color) => color switch
    {
        PartColor.Blue => Blue,
        PartColor.Brown => Brown,
        PartColor.Green => Green,
        PartColor.Dark => Dark,
        _ => 0,
    };
}
