namespace Pawlour.UI;

// Pending: the window itself.
/// <summary>Opens and closes the running event's window.</summary>
public sealed class EventUIController() : UISceneController("EventUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Window).With(new UIBehaviour());
}
