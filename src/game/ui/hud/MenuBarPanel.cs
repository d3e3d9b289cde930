/*
 * Button visibility follows the current map and whether the shop is unlocked, while the marks
 * follow the state of deliveries and the club's daily currency. Awake settles which buttons are
 * present and Start fills in their marks; after that, manager events and map switches call the
 * same refresh methods. Each refresh reads the managers afresh, so it can be repeated in any
 * order.
 */
namespace Pawlour.UI;

/// <summary>The chalkboard of menu buttons: which of them each map has, and the marks on the shop and the baskets.</summary>
public sealed class MenuBarPanel : DockPanel
{
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly MCBManager club = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly InventoryManager inventory = null!;

    DeliveryButtonDisplay DeliveryButton => field ??= Node.Child<DeliveryButtonDisplay>("DeliveryButton");
    ShopButtonDisplay ShopButton => field ??= Node.Child<ShopButtonDisplay>("ShopButton");

    public void RefreshButtonStatsForMap(MapID map)
    {
        // Both hints point at lounge buttons, so they are withdrawn before the buttons change.
        // This happens on entering the lounge too, which also sets their waiting time back to
        // zero; they must be asked for again afterwards.
        hud.ShowStationHint(false);
        hud.ShowLuckyCatHint(false);
        Node.Child("CatInventoryButton").SetActive(map == MapID.Cafe);
        DeliveryButton.Node.SetActive(map == MapID.Cafe);
        Node.Child("StationInventoryButton").SetActive(map == MapID.Lounge);
        Node.Child("LuckyCatButton").SetActive(map == MapID.Lounge);
    }

    public void RefreshShopButtonActive() => ShopButton.Node.SetActive(shop.IsShopUnlocked());

    public void ApplyDeliveryInstanceModifiedFeedback()
    {
        CheckAndUpdateShopIconForDeliveryStatus();
        RefreshDeliveryIcon();
    }

    public void RefreshDeliveryIcon()
    {
        var baskets = world.GetAllEarnedDeliveries();
        // The order of these tests sets the priority. One openable basket beside one still
        // counting down shows as arrived, because opening comes first. The last branch is left for
        // baskets that are held but neither openable nor counting down.
        if (baskets.Any(basket => basket.IsOpenable))
            DeliveryButton.ShowDeliveryArrived();
        else if (baskets.Count == 0)
            DeliveryButton.ShowDeliveryQueueEmpty();
        else if (baskets.Any(basket => basket.TimerIsCountingDown))
            DeliveryButton.ShowDeliveryRunning();
        else
            DeliveryButton.ShowDeliveryStartOpening();
    }

    public void CheckAndUpdateShopIconForDeliveryStatus()
    {
        // While the shop is locked the mark is left as it was, neither shown nor cleared.
        if (!shop.IsShopUnlocked())
            return;

        // Eligibility alone is not enough: there must also be a free delivery on the list. Either
        // this or the club's daily currency raises the one shared mark.
        var hasFreeBasket = deliveries.IsPlayerEligibleForFreeDeliveries() && deliveries.FreeDeliveries.Count > 0;
        ShopButton.ShowDeliveryAttentionIcon(club.DailyCurrencyIsAvailable() || hasFreeBasket);
    }

    /// <summary>
    /// Buttons are swapped while the loading screen is up; the delivery icon waits until the switch
    /// has completed.
    /// </summary>
    public override void OnMapContextSwitchLoadingScreenShown(MapID targetMapID) => RefreshButtonStatsForMap(targetMapID);

    public override void OnMapContextSwitchCompleted(MapID targetMapID) => RefreshDeliveryIcon();

    protected override void Awake()
    {
        RefreshButtonStatsForMap(CurrentMap);
        RefreshShopButtonActive();
    }

    protected override void Start() => ApplyDeliveryInstanceModifiedFeedback();

    // The HUD lasts as long as these managers do, so it never has to stop listening.
    [Inject]
    void Initialise()
    {
        // Earned deliveries affect both the basket button and the shop mark, so their events
        // refresh both. Free deliveries and the club's currency affect only the shop mark.
        deliveries.OnEarnedDeliveryStatusModified += ApplyDeliveryInstanceModifiedFeedback;
        deliveries.OnEarnedDeliveryOpened += (_, _) => ApplyDeliveryInstanceModifiedFeedback();
        deliveries.OnFreeDeliveryStatusModified += CheckAndUpdateShopIconForDeliveryStatus;
        deliveries.OnFreeDeliveryOpened += (_, _) => CheckAndUpdateShopIconForDeliveryStatus();
        club.OnCurrencyRewardStatusUpdated += _ => CheckAndUpdateShopIconForDeliveryStatus();
        // A new level can unlock the shop, so the button's visibility is checked again.
        inventory.OnPlayerLevelUp += _ => RefreshShopButtonActive();
    }
}
