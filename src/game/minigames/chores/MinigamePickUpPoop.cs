namespace Pawlour.UI;

/// <summary>Scoop out the litter tray.</summary>
public sealed class MinigamePickUpPoop : MinigameBase
{
    protected override void Awake() => DescribeMess("POOP");
}
