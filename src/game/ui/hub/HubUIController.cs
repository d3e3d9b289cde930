namespace Pawlour.UI;

/// <summary>Opens and closes the hub.</summary>
public sealed class HubUIController() : UISceneController<UIBehaviour>("HubUI")
{
    // Pending: the panel.
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());
}
