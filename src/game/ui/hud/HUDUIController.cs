/*
 * Callers go through this controller rather than holding the panel, and most methods simply
 * forward to OpenPanel. While there is no open panel, forwarded commands are dropped, not queued,
 * and queries give null, false or an empty result. Initialize registers the controller for startup
 * and ticks; GameStarted then shows the panel, and Tick drives the hint requests, which share this
 * class's state.
 */
namespace Pawlour.UI;

/// <summary>Shows the HUD when the game starts, and is everyone else's way to it.</summary>
public sealed partial class HUDUIController()
    : UISceneController<HUDUIBehaviour>("HUDUI", backPriority: null), IGameStartable, IGameTickable
{
    [Inject] readonly StartableManager startables = null!;
    [Inject] readonly GamePauseManager pauses = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ShopManager shop = null!;

    public void GameStarted()
    {
        ShowUI();
        // Or-ing keeps a request made earlier. Setting the flag directly, unlike ShowCatHint,
        // neither resets the time waited nor refreshes the rings, so the hint is first considered
        // at a later tick.
        catHint.IsWanted |= cats.CatsAreAvailableForUpgrade();
    }

    public StatusPanel? GetStatusPanel() => OpenPanel?.StatusPanel;

    public CurrencyTooltip? GetCurrencyTooltip() => OpenPanel?.CurrencyTooltip;

    public SoftGuidanceHint? GetCatInventoryCloseHint() => OpenPanel?.CatInventoryCloseHint;

    public Canvas? GetStatusViewCanvas() => OpenPanel?.StatusViewCanvas;

    public Rect GetMenuPanelRect()
    {
        if (OpenPanel == null)
            Log.Warning("GetMenuPanelRect called when HUDUI not showing");

        // Without an open panel the caller gets a default rectangle of zero size, along with the
        // warning above.
        return OpenPanel?.MenuBarPanel.RectNode.Rect ?? default;
    }

    public void SetHUDVisible(bool visible) => OpenPanel?.SetHUDVisible(visible);

    /// <summary>
    /// Both calls of a pair need the panel open: if the hide is dropped and the show is not, the
    /// roots end up shifted the other way.
    /// </summary>
    public void SetHUDVisibleForLuckyCatAnimation(bool visible) => OpenPanel?.SetHUDVisibilityForLuckyCatAnimation(visible);

    public void SetSideButtonsVisible(bool visible) => OpenPanel?.SetSideButtonsVisible(visible);

    /// <summary>Where the buttons down the right side stand in a view with its top right corner there; none while the HUD is not up.</summary>
    public void GetRightSideButtons(List<Rect> rects, Vector2 corner)
    {
        // Cleared here too, so that a reused list does not keep old rectangles when there is no
        // panel to fill it.
        rects.Clear();
        OpenPanel?.GetRightSideButtons(rects, corner);
    }

    public void BoostUpdated() => OpenPanel?.RefreshSideButtons();

    public void GetActiveAndAvailableIAPPacks() => shop.GetActiveAndAvailableIAPPacks();

    /// <summary>
    /// Nothing is remembered for later, so a caller can check HasPopupSideButton to learn whether
    /// the button exists.
    /// </summary>
    public void CreatePopupPackSideButton(TimedShopPackInstance instance) =>
        OpenPanel?.CreatePopupPackSideButton(instance);

    public bool HasPopupSideButton(TimedShopPackInstance instance) => OpenPanel?.HasPopupSideButton(instance) ?? false;

    public void DestroyPopupPackSideButton(TimedShopPackInstance instance) => OpenPanel?.DestroyPopupPackSideButton(instance);

    public void DestroyAllPopupPackSideButtons() => OpenPanel?.DestroyAllPopupPackSideButtons();

    protected override Node BuildLayout() => HUDLayout.Build();

    [Inject]
    void Initialize()
    {
        startables.RegisterForStartup(this);
        startables.RegisterForTickUpdates(this);
        // Boost buttons are redrawn on resuming.
        pauses.OnGameResumed += BoostUpdated;
    }
}
