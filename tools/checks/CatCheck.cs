/*
 * Checks the cat table row by row, then the first cat's price, then each trait in the enum, so a
 * trait that no cat has must still have its poses, text and sprite; a fault is recorded and the
 * checks go on.
 */
namespace Pawlour.Tools;

/// <summary>Every cat has a look, a personality and the items that level it up, and a new save can adopt the first.</summary>
sealed class CatCheck : IContentCheck
{
    const int StartingFish = 5;

    public void Run(ContentSet content, CheckReport report)
    {
        report.Count("cats", content["CatInfoData"].Count);
        foreach (var cat in content["CatInfoData"])
        {
            report.RequireSkin(cat, CatPortraits.RigName, cat.Text("ResourceTag"));
            report.Require(cat.Texts("Traits").Any(), cat, "it needs a trait");
            report.Require(!cat.Is("Rarity", ItemRarity.CommonTrait), cat, "that rarity is for items only");
            report.Require(cat.Text("UpgradeItem1") != "" && cat.Text("UpgradeItem2") != "", cat, "it needs two upgrade items");
        }

        // If either row is missing, the price goes unchecked and no fault is recorded here.
        if (content.Find("CatInfoData", "CAT_001") is { } first && content.Find("CatUpgradeData", "1") is { } adoption)
        {
            // The column's name starts with the rarity's enum name, so Common reads
            // "CommonSCRequired"; renaming a member changes the column sought.
            var price = adoption.Int($"{(ItemRarity)first.Int("Rarity")}SCRequired");
            report.Require(price <= StartingFish, first, $"a new save has {StartingFish} fish, and this cat costs {price}");
        }

        foreach (var trait in Enum.GetValues<CatTrait>())
        {
            var posed = content["PersonalityAnimationsData"].Any(row => row.Is("Trait", trait));
            report.Require(posed, "content/Data/PersonalityAnimationsData.json", $"{trait} cats have no poses");
            report.RequireText($"The trait {trait}", $"CAT_TRAIT_{trait.ToString().ToUpperInvariant()}");
            // The text key follows the trait's name but the sprite its number: value 3 needs
            // "traits/Trait_3", so renumbering the enum changes which picture is required.
            report.RequireSprite($"The trait {trait}", $"traits/Trait_{(int)trait}");
        }
    }
}
