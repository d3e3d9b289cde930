using System.Globalization;

namespace Pawlour.Tools;

/// <summary>
/// The configuration row sets every tuning value itself, so that none is left to a default by oversight, and the
/// level tables hold the steps that the game climbs.
/// </summary>
sealed class ConfigurationCheck : IContentCheck
{
    const int CatLevels = 10;
    const int StationLevels = 10;

    public void Run(ContentSet content, CheckReport report)
    {
        var rows = content["MiscConfigData"];
        report.Require(rows.Count == 1, "content/Data/MiscConfigData.json", "the game reads one row, so it must hold exactly one");
        foreach (var row in rows.Take(1))
        {
            foreach (var field in typeof(MiscConfigData).GetFields().Where(field => !field.IsStatic && field.Name != nameof(BaseData.ID)))
                report.Require(row.Columns.ContainsKey(field.Name), row, $"it must set {field.Name}");
        }

        var expansions = content["ExpansionAreaData"];
        report.Count("café expansions", expansions.Count(step => step.Is("MapID", MapID.Cafe)));
        report.Count("cat levels", content["CatUpgradeData"].Count);
        report.Count("station levels", content["CatStationUpgradeData"].Count);
        RequireLevels(report, content["CatUpgradeData"], CatLevels);
        RequireLevels(report, content["CatSessionData"], CatLevels);
        RequireLevels(report, content["CatStationUpgradeData"], StationLevels);
        RequireLevels(report, content["PlayerLevelData"], content["PlayerLevelData"].Count);
    }

    /// <summary>Rows for levels 1 to the last, in order; the player levels are also found by their ids.</summary>
    static void RequireLevels(CheckReport report, IReadOnlyList<Row> rows, int last)
    {
        foreach (var row in rows)
            report.Require(row.Int("Level") == row.Position && row.Position <= last, row, $"rows must be levels 1 to {last}, in order");
        if (rows.Count > 0 && rows.Count < last)
            report.Fail(rows[0].File, $"it needs a row for each level from 1 to {last}");
        foreach (var row in rows.Where(row => row.File.EndsWith("PlayerLevelData.json", StringComparison.Ordinal)))
            report.Require(row.Id == row.Int("Level").ToString(CultureInfo.InvariantCulture), row, "its ID must be its level");
    }
}
