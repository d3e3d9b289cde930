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

    /// <summary>
    /// The items of each ranked rarity that the recipe takes, commonest first. A plain loop, as a list or a query over
    /// rarities would have the JIT compile its code where the lucky cat first opens.
    /// </summary>
    public List<UpgradeItemRequirement> GetBoostRecipeItemIDs()
    {
        var recipe = new List<UpgradeItemRequirement>();
        for (var rarity = ItemRarity.Common; rarity <= ItemRarity.Legendary; rarity++)
        {
            if (GetNumberOfItemsRequiredForRarity(rarity) is var count and > 0)
                recipe.Add(new(CatStationUpgradeData.ItemFor(rarity), count));
        }

        return recipe;
    }
}
