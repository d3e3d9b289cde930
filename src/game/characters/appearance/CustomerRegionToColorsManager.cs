namespace Pawlour.Managers;

/// <summary>How common each colour of skin, eyes and hair is in each region.</summary>
public sealed class CustomerRegionToColorsManager
{
    public DataProvider<RegionToEyeColorWeightsData> EyeColorWeightsDB { get; } = new();
    public DataProvider<RegionToHairColorWeightsData> HairColorWeightsDB { get; } = new();
    public DataProvider<RegionToSkinColorWeightsData> SkinColorWeightsDB { get; } = new();

    /// <summary>Never zero, so that a colour can be rare in a region but not impossible.</summary>
    public int GetWeightForRegionAndPart(Region customerRegion, CustomerPartsData part)
    {
        var weight = part.Type switch
        {
            PartTypes.Hairstyles => HairColorWeightsDB.Items.Find(row => row.Region == customerRegion)?.GetValue(part.PartColor),
            PartTypes.Eyes => EyeColorWeightsDB.Items.Find(row => row.Region == customerRegion)?.GetValue(part.PartColor),
            PartTypes.Skins => SkinColorWeightsDB.Items.Find(row => row.Region == customerRegion)?.GetValue(part.PartColor),
            _ => null,
        };
        return Math.Max(weight ?? 0, 1);
    }
}
