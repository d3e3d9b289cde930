/*
 * Shows on the button whether any station has an upgrade available. Station events and changes to
 * station upgrade items all lead to RefreshAlert, which asks the station manager afresh instead of
 * working from the event. Start and OnDestroy must subscribe and unsubscribe the same three
 * handlers.
 */
namespace Pawlour.UI;

/// <summary>The menu button of the lounge's stations, which is alert while one can be upgraded.</summary>
public sealed class StationInventoryButtonDisplay()
    : AlertingMenuButton(IconSpriteType.StationInventoryIconNormal, IconSpriteType.StationInventoryIconAlert,
        IconSpriteType.StationInventoryIconNormalHighlighted, IconSpriteType.StationInventoryIconAlertHighlighted)
{
    [Inject] readonly StationInventoryUIController stationInventory = null!;
    [Inject] readonly StationInfoUIController stationInfo = null!;
    [Inject] readonly StationManager stations = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly HUDUIController hud = null!;

    public override UISceneController UISceneController => stationInventory;

    public void SetButtonAlertStatus(bool alert) => SetAlert(alert);

    protected override void RequestHint(bool show) => hud.ShowStationHint(show);

    protected override void Start()
    {
        stations.OnAnyStationHasUpgradeAvailable += RefreshAlert;
        stations.OnAnyStationUpgraded += RefreshAlert;
        inventory.OnItemModified += HandleItemModified;
        // The events report only later changes, so the state at start has to be read once here.
        RefreshAlert();
    }

    protected override void OnDestroy()
    {
        stations.OnAnyStationHasUpgradeAvailable -= RefreshAlert;
        stations.OnAnyStationUpgraded -= RefreshAlert;
        inventory.OnItemModified -= HandleItemModified;
    }

    protected override void OnClick()
    {
        // With a station's info panel up, a click closes only that panel; the base click, which
        // would toggle the inventory screen, is skipped.
        if (stationInfo.IsShowing)
            stationInfo.HideUI();
        else
            base.OnClick();
    }

    void HandleItemModified(UpgradeItemData item)
    {
        // Items that aren't for station upgrades are passed over, which spares a check of the
        // stations.
        if (ItemManager.ItemIDIsForStationUpgradeItem(item.ID))
            RefreshAlert();
    }

    void RefreshAlert() => SetAlert(stations.AnyStationHasUpgradeAvailable());
}
