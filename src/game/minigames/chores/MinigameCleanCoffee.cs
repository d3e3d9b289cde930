namespace Pawlour.UI;

/// <summary>Mop up a spilt coffee, for which nobody is blamed.</summary>
public sealed class MinigameCleanCoffee : MinigameCleanPawPrints
{
    protected override void Awake() => Describe("SCRUB", title: "TITLE_SPILL"); // not content
}
