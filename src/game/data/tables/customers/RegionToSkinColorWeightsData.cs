namespace Pawlour.Data;

/// <summary>How common each skin colour is in a region.</summary>
public sealed class RegionToSkinColorWeightsData : BaseData
{
    public Region Region;
    public int Dark;
    public int Medium;
    public int Yellow;
    public int Fair;

    public int GetValue(PartColor color) => color switch
    {
        PartColor.Dark => Dark,
        PartColor.Medium => Medium,
        PartColor.Yellow => Yellow,
        PartColor.Fair => Fair,
        _ => 0,
    };
}
