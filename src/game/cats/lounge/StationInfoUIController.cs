namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes a station's page.</summary>
public sealed class StationInfoUIController() : UISceneController("StationInfoUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());

    public void ShowInfoPanel(CatStationInstance station) { }
}
