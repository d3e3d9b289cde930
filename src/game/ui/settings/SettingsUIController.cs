namespace Pawlour.UI;

/// <summary>Opens and closes the settings.</summary>
public sealed class SettingsUIController() : UISceneController<SettingsUIBehaviour>("SettingsUI")
{
    protected override Node BuildLayout() => SettingsLayout.Build();
}
