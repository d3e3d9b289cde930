/*
 * Opens the page for one station and, on closing, brings the list of stations up to date.
 */
namespace Pawlour.UI;

/// <summary>Opens and closes a station's page, over the list of stations.</summary>
public sealed class StationInfoUIController() : UISceneController<StationInfoUIBehaviour>("StationInfoUI")
{
    [Inject] readonly StationInventoryUIController list = null!;
    [Inject] readonly TooltipController tooltips = null!;

    /// <summary>
    /// The page is filled in ShowUI's callback, and skipped if no panel is open by then.
    /// </summary>
    public void ShowInfoPanel(CatStationInstance station) => ShowUI(() => OpenPanel?.PopulatePanel(station));

    public override void HideUI(Action? onUnloaded = null)
    {
        tooltips.HideAllTooltips();
        // Levels and items may have changed on the page, so the cards are redrawn before it
        // closes.
        list.RefreshCards();
        base.HideUI(onUnloaded);
    }

    protected override Node BuildLayout() => StationInfoLayout.Build(SceneName);
}
