namespace Pawlour.Data;

/// <summary>A cat that the player can come to own.</summary>
public sealed class CatInfoData : BaseData
{
    public string Name = "";
    public string Species = "";
    public ItemRarity Rarity;
    public int LevelUnlocked;
    public string Description = "";
    public List<CatTrait> Traits = [];

    /// <summary>Names the cat's skin and portrait.</summary>
    public string ResourceTag = "";

    public string HairType = "";
    public string UpgradeItem1 = "";
    public string UpgradeItem2 = "";
    public ActiveStatus IsActiveStatus;
    public CatObtainMethod ObtainMethod;
}
