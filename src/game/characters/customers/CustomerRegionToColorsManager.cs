namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Weights skin, eye and hair parts by how common their colour is in a region.</summary>
public sealed class CustomerRegionToColorsManager
{
    public DataProvider<RegionToEyeColorWeightsData> EyeColorWeightsDB { get; } = new();

    public DataProvider<RegionToHairColorWeightsData> HairColorWeightsDB { get; } = new();

    public DataProvider<RegionToSkinColorWeightsData> SkinColorWeightsDB { get; } = new();
}
