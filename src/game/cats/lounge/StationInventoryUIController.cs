namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the list of stations.</summary>
public sealed class StationInventoryUIController() : UISceneController("StationInventoryUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());
}
