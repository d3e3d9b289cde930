/*
 * Requires a text for each key that the tables hold. Run first takes the columns listed in
 * Columns, then the keys that a plain list can't express: occupations that are localised only when
 * flagged, and names built from the ids of cats and furniture.
 */
namespace Pawlour.Tools;

/// <summary>A column that holds a text key holds one that has a text.</summary>
sealed class TableTextCheck : IContentCheck
{
    /// <summary>
    /// Nothing finds text columns by itself, so a new one is only checked once it is added here.
    /// </summary>
    static readonly Dictionary<string, string[]> Columns = new()
    {
        ["BoostInfoData"] = ["Name", "Description"],
        ["CatInfoData"] = ["Name", "Description", "Species", "HairType"],
        ["CatStationInfoData"] = ["Name"],
        ["DeliveryInfoData"] = ["Name"],
        ["FurnitureInfoData"] = ["Name", "Description"],
        ["GoalHelpItemData"] = ["Title", "Descriptions"],
        ["GoalInfoData"] = ["Description"],
        ["InGameEventData"] =
        [
            "EventTitle", "EventSubtitle", "EventDescription", "EventNameLocalizationKey", "EventCurrencyName",
            "EventCurrencyNamePlural",
        ],
        ["LateTutorialGoalData"] = ["Description"],
        ["Occupations"] = ["Occupation"],
        ["ShopPackData"] = ["Title", "Description"],
        ["TovarinShelfData"] = ["TitleLocalizationKey", "DescriptionLocalizationKey", "VerbLocalizationKey"],
        ["UniqueCustomerData"] = ["Name"],
        ["UpgradeItemData"] = ["Name", "Description"],
        ["VIPCustomerData"] = ["Name", "OccupationID", "Description1", "Description2", "Description3", "Description4"],
    };

    public void Run(ContentSet content, CheckReport report)
    {
        foreach (var (row, key) in Columns.SelectMany(table => content.Values(table.Key, table.Value)))
            report.RequireText(row, key);
        // Without the flag, the occupation isn't required to be a key.
        foreach (var occupation in content["UniqueOccupations"].Where(row => row.Flag("ShouldLocalise")))
            report.RequireText(occupation, occupation.Text("Occupation"));

        // Rewards are named from the id alone, whatever key the row gives.
        foreach (var cat in content["CatInfoData"])
            report.RequireText(cat, cat.Id.Replace("CAT_", "CAT_NAME_"));
        // FURN_SOFA needs the text FURNITURE_NAME_SOFA, even if the row's Name column holds
        // another key that has a text.
        foreach (var piece in content["FurnitureInfoData"])
            report.RequireText(piece, piece.Id.Replace("FURN_", "FURNITURE_NAME_"));
    }
}
