namespace Pawlour.UI;

/// <summary>The hearts that a cat has earned towards its next level.</summary>
public sealed class HeartMeter : Component
{
    [Inject] readonly CatManager cats = null!;

    /// <summary>Hearts beyond the target are not kept for the level after, so they are not shown.</summary>
    public void SetupHeartMeterWithCatInstance(CatInstance cat)
    {
        var required = cats.GetHeartRequirementsToUpgradeForRarityAndLevel(cat.Info.Rarity, cat.Level);
        var bar = Node.Child<ProgressBar>("Bar");
        bar.Show(Math.Min(cat.HeartsForLevel, required), required);
        bar.Fill.Color = cat.HeartsForLevel >= required ? Theme.Coral : Theme.Pink;
    }
}
