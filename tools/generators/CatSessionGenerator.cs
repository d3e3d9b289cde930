namespace Pawlour.Tools;

/// <summary>How long a visit lasts and what it pays: young cats for playing now, grown ones for coming back to.</summary>
sealed class CatSessionGenerator : ITableGenerator
{
    // A common cat, by level.
    static readonly int[] Seconds = [20, 30, 50, 90, 160, 300, 600, 1200, 2400, 3600];
    static readonly int[] Hearts = [5, 8, 12, 18, 26, 36, 48, 62, 80, 100];

    // By rarity. Hearts grow faster than time, so a rarer cat is always the better host.
    static readonly double[] TimeFactor = [1, 1.25, 1.5, 1.75, 2];
    internal static readonly double[] HeartFactor = [1, 1.4, 1.8, 2.4, 3];

    public string Table => "CatSessionData";

    public IEnumerable<object> Rows(ContentSet content) => Seconds.Select((seconds, index) =>
    {
        var row = new Dictionary<string, object> { ["ID"] = $"{index + 1}", ["Level"] = index + 1 };
        foreach (var (rarity, name) in ItemRarityHelper.Ranked.Index())
            row[$"{name}Time"] = Curve.Tidy(seconds * TimeFactor[rarity]);
        foreach (var (rarity, name) in ItemRarityHelper.Ranked.Index())
            row[$"{name}HeartRewards"] = Curve.Tidy(Hearts[index] * HeartFactor[rarity]);
        return row;
    });
}
