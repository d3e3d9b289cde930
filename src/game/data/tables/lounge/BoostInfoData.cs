namespace Pawlour.Data;

/// <summary>A boost, and the station items that its recipe takes.</summary>
public sealed class BoostInfoData : BaseData
{
    public string Name = "";
    public string Description = "";
    public int TimeLength;
    public float BasePercentage;
    public int UpgradeMultiplier;
    public string SpriteName = "";
    public int NumCommon;
    public int NumUncommon;
    public int NumRare;
    public int NumEpic;
    public int NumLegendary;
    public ActiveStatus IsActiveStatus;
    public string LightColorProxy = "";
    public string DarkColorProxy = "";

    public Color LightColor => ParseColor(LightColorProxy);
    public Color DarkColor => ParseColor(DarkColorProxy);

    public int GetNumberOfItemsRequiredForRarity(ItemRarity rarity) =>
        rarity.Column(NumCommon, NumUncommon, NumRare, NumEpic, NumLegendary, otherwise: -1);

    public List<ItemRarity> GetBoostRecipeItemRarities() =>
        [.. ItemRarityHelper.Ranked.Where(rarity => GetNumberOfItemsRequiredForRarity(rarity) > 0)];

    public List<UpgradeItemRequirement> GetBoostRecipeItemIDs() => GetBoostRecipeItemRarities().ConvertAll(rarity =>
        new UpgradeItemRequirement(CatStationUpgradeData.ItemsForRarities[rarity], GetNumberOfItemsRequiredForRarity(rarity)));
}
