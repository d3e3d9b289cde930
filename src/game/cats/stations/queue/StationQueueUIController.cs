/*
 * Opens the queue strip for one station and keeps that station selected until the strip is hidden.
 */
namespace Pawlour.UI;

/// <summary>Shows who is waiting at a station, which stays selected meanwhile.</summary>
public sealed class StationQueueUIController() : UISceneController<StationQueueDisplay>("StationQueueUI")
{
    [Inject] readonly CatSelectionUIController catTray = null!;

    CatStationInstance? shown;

    public void ShowQueueUI(CatStationInstance station)
    {
        // Stored before ShowUI, because the callback passed to it reads this field.
        shown = station;
        if (station.Behaviour is CatStationBehaviour { IsSelected: false } behaviour)
            behaviour.SetSelected(true);

        ShowUI(RefreshQueueDisplay);
    }

    public override void HideUI(Action? onUnloaded = null)
    {
        // Deselects only when the strip is fully open; during an animation the selection is left
        // alone, though the base call still runs.
        if (IsShowing && !IsAnimating)
            (shown?.Behaviour as CatStationBehaviour)?.SetSelected(false);

        base.HideUI(onUnloaded);
    }

    public void RefreshQueueDisplay()
    {
        if (shown != null)
            OpenPanel?.SetupDisplay(shown);
    }

    protected override Node BuildLayout() => StationQueueLayout.Build(SceneName);

    /// <summary>
    /// A close request also puts the cat tray away, which a plain HideUI does not.
    /// </summary>
    protected override void HandleOnRequestCloseUI()
    {
        HideUI();
        catTray.HideUI();
    }
}
