/*
 * Refuses a schedule row whose type has no host or already has a row, then tests the gifts and
 * prices of each chest in CompartmentMGData.
 */
namespace Pawlour.Tools;

/// <summary>The schedule holds nothing that would stall it, and every chest is full.</summary>
sealed class MinigameCheck : IContentCheck
{
    const int Compartments = 4;

    public void Run(ContentSet content, CheckReport report)
    {
        HashSet<int> scheduled = [];
        foreach (var row in content["MinigameSettings"])
        {
            var hasNoHost = row.Is("Type", MinigameType.ScrubHairball) || row.Is("Type", MinigameType.CatToy);
            report.Require(!hasNoHost, row, "nobody offers this minigame, so it would hold up the schedule");
            // Add returns false for a type that is already in the set, so the second row is the
            // one reported.
            report.Require(scheduled.Add(row.Int("Type")), row, "this minigame has a row already");
        }

        foreach (var row in content["CompartmentMGData"])
        {
            report.Require(row.Texts("Rewards").Count(gift => gift != "") == Compartments, row, "it needs a gift for each compartment");
            // The first opening is not an extra one, so four compartments need at least three
            // prices, whereas the gifts must be exactly four.
            report.Require(row.Texts("ButtonCost").Count() >= Compartments - 1, row, "it needs a price for each extra opening");
        }
    }
}
