/*
 * Walks the list of plain references first, then handles three that don't fit a table, column and
 * target: shop packs listed inside a section, goals whose VarString names a station only at times,
 * and tutorial ids that may belong to either of two goal tables.
 */
namespace Pawlour.Tools;

/// <summary>A column that names a row of another table names one that is there.</summary>
sealed class ReferenceCheck : IContentCheck
{
    /// <summary>
    /// A further column that names rows of a single table needs only a line here, since Run treats
    /// the entries alike.
    /// </summary>
    static readonly (string Table, string Column, string Target)[] References =
    [
        ("CatInfoData", "UpgradeItem1", "UpgradeItemData"),
        ("CatInfoData", "UpgradeItem2", "UpgradeItemData"),
        ("GoalInfoData", "CatID", "CatInfoData"),
        ("LateTutorialGoalData", "CatID", "CatInfoData"),
        ("LoungeSetFurnitureInfoData", "FurnitureID", "FurnitureInfoData"),
        ("LuckyCatItemOrderData", "ItemID", "UpgradeItemData"),
        ("NewGameFurniture", "ItemID", "FurnitureInfoData"),
        ("UniqueCustomerData", "DesiredCatID", "CatInfoData"),
        ("UniqueCustomerData", "Occupation", "UniqueOccupations"),
        ("VIPOutfitData", "VIPID", "VIPCustomerData"),
    ];

    public void Run(ContentSet content, CheckReport report)
    {
        foreach (var (table, column, target) in References)
        {
            foreach (var (row, id) in content.Values(table, column))
                report.RequireRow(row, target, id);
        }

        foreach (var section in content["ShopSectionData"])
        {
            foreach (var listing in section.Rows("ShopPacks"))
                report.RequireRow(section, "ShopPackData", listing.Id);
        }

        // The two goal tables are joined once, for both the station test and the tutorial ids
        // below.
        var goals = content["GoalInfoData"].Concat(content["LateTutorialGoalData"]).ToList();
        // VarString is taken for a station's id only if it starts with "STATION_", and the whole
        // text, prefix included, must be the row's ID.
        foreach (var goal in goals.Where(goal => goal.Text("VarString").StartsWith("STATION_", StringComparison.Ordinal)))
            report.RequireRow(goal, "CatStationInfoData", goal.Text("VarString"));
        // RequireRow looks in one table, so an id that may be in either is sought in the joined
        // list instead.
        foreach (var (mark, id) in content.Values("MarkAnalyticsData", "TutorialID"))
            report.Require(goals.Any(goal => goal.Id == id), mark, $"there is no tutorial goal \"{id}\"");
    }
}
