/*
 * Goes through the events of the table and the two that are built in code, and requires a banner
 * drawing and a host cat for each. The first title to use a banner owns it for the rest of the
 * run: events with the same title may share it, but one with another title is a fault.
 */
using System.Text.Json.Nodes;

namespace Pawlour.Tools;

/// <summary>Every event, the two that the developer menu starts as well, has scenery of its own and a cat to sit in it.</summary>
sealed class EventCheck : IContentCheck
{
    public void Run(ContentSet content, CheckReport report)
    {
        var owners = new Dictionary<string, string>();
        foreach (var row in content["InGameEventData"].Concat(Handmade()))
        {
            var (banner, title, host) = (row.Text("EventBannerPath"), row.Text("EventTitle"), row.Text("EventHostCat"));
            if (banner == "")
                report.Fail(row, "it needs a banner in art/events");
            else if (owners.TryAdd(banner, title) || owners[banner] == title)
                report.RequireSprite(row, $"events/{banner}");
            else
                report.Fail(row, $"its banner \"{banner}\" is already {owners[banner]}'s");

            if (host == "")
                report.Fail(row, "it needs a host cat");
            else
                report.RequireRow(row, "CatInfoData", host);
        }
    }

    static IEnumerable<Row> Handmade() =>
    [
        Of("src/game/devtools/commands/TestEvent.cs", TestEvent.StartingAt(0)),
        Of("src/game/progression/events/DebugEvent.cs", DebugEvent.StartingAt(0)),
    ];

    /// <summary>
    /// Writing the record to JSON lets an event made in code be read by column like a table's row;
    /// it counts as row 1 of its source file.
    /// </summary>
    static Row Of(string file, IGEventData row) => new(file, 1, JsonNode.Parse(RecordJson.Write(row))!.AsObject());
}
