namespace Pawlour.Tools;

/// <summary>The tables that the game steps through by number have no gap and no repeat.</summary>
sealed class SequenceCheck : IContentCheck
{
    static readonly (string Table, string Column)[] Sequences =
    [
        ("AnalyticData", "TrackedEvent"),
        ("FurnitureInfoData", "DisplayOrder"),
        ("LoginBonusData", "Day"),
        ("LoungeSetFurnitureInfoData", "Order"),
        ("LuckyCatItemOrderData", "Order"),
    ];

    public void Run(ContentSet content, CheckReport report)
    {
        report.Count("player levels", content["PlayerLevelData"].Count);
        foreach (var (table, column) in Sequences)
        {
            var rows = content[table];
            var seen = new HashSet<int>();
            foreach (var row in rows)
            {
                var number = row.Int(column);
                report.Require(number >= 1 && number <= rows.Count && seen.Add(number), row,
                    $"{column} must run from 1 to {rows.Count}, each number once");
            }
        }

        // An event without a row would never reach the save's counters.
        foreach (var missing in Enum.GetValues<TrackedEvent>().Skip(1 + content["AnalyticData"].Count))
            report.Fail("content/Data/AnalyticData.json", $"{missing} has no row");
    }
}
