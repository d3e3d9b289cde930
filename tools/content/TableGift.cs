/*
 * Gathers the gifts written in the listed columns of the content tables, splitting each cell at
 * its commas into one record per gift, which keeps its row and takes its id and quantity from its
 * text when asked.
 */
namespace Pawlour.Tools;

/// <summary>One gift that a table hands out: an id and, after a colon, how many.</summary>
public sealed record TableGift(Row Row, string Text)
{
    /// <summary>
    /// Tables by name, with their gift columns; All reads no others, so a new gift column must be
    /// added here.
    /// </summary>
    static readonly Dictionary<string, string[]> Columns = new()
    {
        ["CompartmentMGData"] = ["Rewards"],
        ["DeliveryInfoData"] = ["Contents"],
        ["GoalCreationData"] = ["RewardType"],
        ["GoalInfoData"] = ["RewardType"],
        ["InGameEventData"] =
        [
            "Tier1Reward", "Tier2Reward", "Tier3Reward", "Tier4Reward", "Tier5Reward", "Tier6Reward", "ReplacementReward",
            "SecondaryReplacementReward",
        ],
        ["LateTutorialGoalData"] = ["RewardType"],
        ["LoginBonusData"] = ["Reward"],
        ["ShopPackData"] = ["Contents"],
        ["TovarinShelfData"] = ["Reward"],
    };

    public string Id => Text.Split(':')[0];

    /// <summary>
    /// Kept as text: "FURN_040:2" gives "2", and an entry without a colon gives "1".
    /// </summary>
    public string Quantity => Text.Split(':', 2).ElementAtOrDefault(1) ?? "1";

    /// <summary>Every gift in every table.</summary>
    public static IEnumerable<TableGift> All(ContentSet content) => Columns
        .SelectMany(table => content.Values(table.Key, table.Value))
        .SelectMany(cell => cell.Value.Split(',').Select(text => new TableGift(cell.Row, text)));
}
