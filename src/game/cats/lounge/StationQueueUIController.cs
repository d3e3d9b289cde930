namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes a station's queue.</summary>
public sealed class StationQueueUIController() : UISceneController("StationQueueUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());
}
