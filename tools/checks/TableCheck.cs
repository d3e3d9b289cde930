/*
 * Compares the data tables with the types that their rows are read into, in both directions: each
 * expected table must have rows, and each table found must have a known type. Run picks the type
 * by the table's name and hands each row to CheckColumns, which reads it into that type and writes
 * it out again. Dropped then finds the columns lost on the way, and IsDefined tests the enum
 * values in the record.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pawlour.Tools;

/// <summary>Every table is there, and each row has an id of its own and only columns that the game can read.</summary>
sealed class TableCheck : IContentCheck
{
    static readonly Type[] NamedAfterTheirRows =
    [
        typeof(AchievementsData), typeof(BoostInfoData), typeof(CatInfoData), typeof(CatReachData), typeof(CatSessionData),
        typeof(CatStationInfoData), typeof(CatStationUpgradeData), typeof(CatUpgradeData), typeof(CompartmentMGData),
        typeof(CustomerPartsData), typeof(DeliveryInfoData), typeof(ExpansionAreaData), typeof(FurnitureInfoData),
        typeof(GoalCreationData), typeof(GoalInfoData), typeof(LoginBonusData), typeof(LoungeSetFurnitureInfoData),
        typeof(LuckyCatItemOrderData), typeof(MarkAnalyticsData), typeof(MinigameSettings), typeof(MiscConfigData),
        typeof(PersonalityAnimationsData), typeof(PlayerLevelData), typeof(ShopPackData), typeof(ShopSectionData),
        typeof(SnapshotGoalData), typeof(TovarinShelfData), typeof(UniqueCustomerData), typeof(UpgradeItemData),
        typeof(VIPCustomerData), typeof(VIPOutfitData),
    ];

    /// <summary>
    /// Copies the dictionary built from NamedAfterTheirRows, so it must stay below that field:
    /// static fields are set in the order they are written. Two tables may share a type, as
    /// Occupations and UniqueOccupations do.
    /// </summary>
    static readonly Dictionary<string, Type> RowTypes = new(NamedAfterTheirRows.ToDictionary(type => type.Name))
    {
        ["AnalyticData"] = typeof(TrackedEventData),
        ["GoalHelpItemData"] = typeof(GoalHelpData),
        ["InGameEventData"] = typeof(IGEventData),
        ["LateTutorialGoalData"] = typeof(GoalInfoData),
        ["NewGameFurniture"] = typeof(NewGameFurnitureData),
        ["Occupations"] = typeof(OccupationData),
        ["PartTypesToMixes"] = typeof(PartTypeToMixesData),
        ["RegionToEyeColorWeights"] = typeof(RegionToEyeColorWeightsData),
        ["RegionToHairColorWeights"] = typeof(RegionToHairColorWeightsData),
        ["RegionToSkinColorWeights"] = typeof(RegionToSkinColorWeightsData),
        ["UniqueOccupations"] = typeof(OccupationData),
    };

    static readonly string[] NameLists =
    [
        .. Enum.GetNames<Region>().SelectMany(region => new[] { $"{region}MaleNames-english", $"{region}FemaleNames-english" }),
    ];

    public void Run(ContentSet content, CheckReport report)
    {
        report.Count("tables", content.Tables.Count);
        report.Count("rows", content.Tables.Values.Sum(rows => rows.Count));
        // A missing table comes back as an empty list, so one count covers both cases.
        foreach (var table in RowTypes.Keys.Concat(NameLists))
            report.Require(content[table].Count > 0, "content/Data", $"the table {table} is missing or empty");

        foreach (var (table, rows) in content.Tables)
        {
            var type = NameLists.Contains(table) ? typeof(CustomerNameData) : RowTypes.GetValueOrDefault(table);
            if (type is null)
            {
                report.Fail("content/Data", $"the game reads no table called {table}");
                continue;
            }

            var ids = new HashSet<string>();
            foreach (var row in rows)
            {
                // The blank test comes first, so an empty ID never enters the set. Of two rows
                // with the same ID only the second is reported. The set is new for each table, so
                // two tables may share an ID.
                report.Require(row.Id != "" && ids.Add(row.Id), row, "it needs an ID that no other row has");
                CheckColumns(row, type, report);
            }
        }
    }

    // Whatever the game's own reader drops on the way in and out again is a column that it doesn't know.
    static void CheckColumns(Row row, Type type, CheckReport report)
    {
        try
        {
            var record = RecordJson.Read(row.Columns.ToJsonString(), type);
            foreach (var column in Dropped(row.Columns, JsonNode.Parse(RecordJson.Write(record))))
                report.Fail(row, $"there is no column \"{column}\"");
            foreach (var column in type.GetFields().Where(column => !IsDefined(column.GetValue(record))))
                report.Fail(row, $"{column.Name} is out of range");
        }
        catch (JsonException error)
        {
            report.Fail(row, error.Message);
        }
    }

    /// <summary>
    /// Given ID and Colr with only ID kept, this yields Colr. Nested objects are compared the same
    /// way, list entries by position. Only keys count, not values, so the writer must write out
    /// each column that the type knows.
    /// </summary>
    static IEnumerable<string> Dropped(JsonNode? given, JsonNode? kept) => (given, kept) switch
    {
        (JsonObject columns, JsonObject known) => columns.SelectMany(column =>
            known.ContainsKey(column.Key) ? Dropped(column.Value, known[column.Key]) : [column.Key]),
        (JsonArray entries, JsonArray known) => entries.Zip(known, Dropped).SelectMany(columns => columns),
        _ => [],
    };

    /// <summary>
    /// An enum can hold a number that no member has, so a successful read doesn't prove the value.
    /// Null passes.
    /// </summary>
    static bool IsDefined(object? value) => value switch
    {
        Enum member => Enum.IsDefined(member.GetType(), member),
        IList list => list.Cast<object>().All(IsDefined),
        _ => true,
    };
}
