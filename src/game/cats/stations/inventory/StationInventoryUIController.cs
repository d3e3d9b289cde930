namespace Pawlour.UI;

/// <summary>Opens and closes the list of stations.</summary>
public sealed class StationInventoryUIController : UISceneController<StationInventoryUIBehaviour>
{
    [Inject] readonly StationInfoUIController info = null!;

    public StationInventoryUIController() : base("StationInventoryUI") => ShouldKeepUILoadedWhenHiding = true;

    public override void HideUI(Action? onUnloaded = null)
    {
        // A station's page must not be left standing without the list beneath it.
        if (info.IsAnimatingIn)
            return;

        if (info.IsShowing)
            info.HideUI();

        base.HideUI(onUnloaded);
    }

    public void RefreshCards() => OpenPanel?.PopulateCardsFromData();

    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet,
        Kit.Sheet("Sheet", "STATIONS_TITLE", Kit.Scroll("List", Theme.Gap).Flexed()).With(new StationInventoryUIBehaviour()));
}
