namespace Pawlour.UI;

/// <summary>Opens and closes the settings.</summary>
public sealed class SettingsUIController() : UISceneController<UIBehaviour>("SettingsUI")
{
    // Pending: the panel.
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Window).With(new UIBehaviour());
}
