/*
 * Passes a click on to the injected settings controller, keeping no state.
 */
namespace Pawlour.UI;

/// <summary>Opens the settings.</summary>
public sealed class SettingsButton : ButtonAction
{
    [Inject] readonly SettingsUIController settings = null!;

    protected override void OnClick() => settings.ShowUI();
}
