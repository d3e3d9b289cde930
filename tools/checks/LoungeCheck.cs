/*
 * Tests the unlocks of each station's ten levels, then the mix of rarities that each station
 * upgrade and each boost asks for. The upgrade and boost tables name their rarity columns
 * differently, so each caller hands RaritiesIn the way to build a column's name from a rarity.
 */
namespace Pawlour.Tools;

/// <summary>Stations and boosts fit the screens that show them: three kinds of item for an upgrade, two for a boost.</summary>
sealed class LoungeCheck : IContentCheck
{
    const string Queue = "QUEUE";
    const int StationLevels = 10;

    public void Run(ContentSet content, CheckReport report)
    {
        report.Count("stations", content["CatStationInfoData"].Count);
        foreach (var station in content["CatStationInfoData"])
        {
            // QUEUE is the one unlock that is not a boost's id. The first level must hold it, and
            // later levels may hold it again.
            report.Require(station.Text("Unlock_1") == Queue, station, "its first level must make room for a cat");
            var unlocks = Enumerable.Range(1, StationLevels).Select(level => station.Text($"Unlock_{level}"));
            foreach (var boost in unlocks.Where(unlock => unlock != Queue))
                report.RequireRow(station, "BoostInfoData", boost);
        }

        foreach (var level in content["CatStationUpgradeData"])
            report.Require(RaritiesIn(level, rarity => $"{rarity}sRequired") == 3, level, "it must take three rarities");
        foreach (var boost in content["BoostInfoData"])
            report.Require(RaritiesIn(boost, rarity => $"Num{rarity}") == 2, boost, "it must take two rarities");
    }

    /// <summary>
    /// Counts kinds and not amounts: columns of 5, 2 and 0 make two rarities.
    /// </summary>
    static int RaritiesIn(Row row, Func<ItemRarity, string> column) =>
        ItemRarityHelper.Ranked.Count(rarity => row.Int(column(rarity)) > 0);
}
