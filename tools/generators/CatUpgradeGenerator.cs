namespace Pawlour.Tools;

/// <summary>Each row holds the fish and experience of reaching a cat level, and the items and hearts to leave it.</summary>
sealed class CatUpgradeGenerator : ITableGenerator
{
    // A common cat, by level. Level 2 takes two visits and the first basket, as the tutorial expects.
    static readonly int[] Fish = [5, 10, 30, 55, 85, 125, 175, 240, 320, 420];
    static readonly int[] Experience = [5, 10, 15, 25, 35, 50, 70, 95, 125, 160];
    static readonly int[] Hearts = [10, 35, 80, 160, 280, 450, 680, 1000, 1400, 0];
    static readonly int[] TraitItems = [2, 5, 10, 17, 26, 37, 52, 72, 100, 0];
    static readonly int[] RarityItems = [0, 2, 6, 11, 17, 25, 35, 48, 65, 0];

    // By the cat's rarity. A new save can just afford its first common cat.
    static readonly int[] AdoptionFish = [5, 40, 120, 300, 600];
    static readonly double[] RarityFactor = [1, 1.4, 1.9, 2.5, 3.2];

    // By the item's rarity, in step with how often baskets hold it.
    static readonly double[] ItemFactor = [1, 0.9, 0.6, 0.3, 0.15];

    static readonly string[] ItemRarities = ["Commons", "Uncommons", "Rares", "Epics", "Legendary"];

    public string Table => "CatUpgradeData";

    public IEnumerable<object> Rows(ContentSet content) => Enumerable.Range(0, Fish.Length).Select(index =>
    {
        var row = new Dictionary<string, object> { ["ID"] = $"{index + 1}", ["Level"] = index + 1 };
        foreach (var (rarity, name) in ItemRarities.Index())
            row[$"FirstItem{name}Required"] = (int)Math.Ceiling(TraitItems[index] * ItemFactor[rarity]);
        foreach (var (rarity, name) in ItemRarities.Index())
            row[$"SecondItem{name}Required"] = (int)Math.Ceiling(RarityItems[index] * ItemFactor[rarity]);
        foreach (var (rarity, name) in ItemRarityHelper.Ranked.Index())
        {
            row[$"{name}SCRequired"] = index == 0 ? AdoptionFish[rarity] : Curve.Tidy(Fish[index] * RarityFactor[rarity]);
            row[$"{name}XPGranted"] = Curve.Tidy(Experience[index] * RarityFactor[rarity]);
            row[$"{name}HeartsRequired"] = Curve.Tidy(Hearts[index] * CatSessionGenerator.HeartFactor[rarity]);
        }
        return row;
    });
}
