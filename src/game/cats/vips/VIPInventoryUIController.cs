namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the list of VIPs.</summary>
public sealed class VIPInventoryUIController() : UISceneController("VIPInventoryUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());
}
