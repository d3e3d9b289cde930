/*
 * Keeps the menu bar's buttons in a list and switches between their screens, closing the others
 * before one opens. Buttons add themselves on injection. A click leads to Open or Close, while
 * OpenShop, OpenStationInfo and OpenCatDetail open a screen only if it isn't up yet. Open and
 * Close keep AreAllMenusClosed in step and tell the tutorial and the hints. Tick then compares
 * that flag with the screens themselves and passes the buttons their highlights.
 */
namespace Pawlour.Managers;

/// <summary>Makes the menu bar's buttons one menu, of which at most one screen is open.</summary>
public sealed class MenuManager : ITickable
{
    const float HighlightPeriod = 0.1f;

    [Inject] readonly SettingsUIController settings = null!;
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;
    [Inject] readonly TutorialUIController tutorial = null!;
    [Inject] readonly HintsManager hints = null!;
    [Inject] readonly ShopUIController shop = null!;
    [Inject] readonly CatInfoUIController catInfo = null!;
    [Inject] readonly ShopCardUIController shopCard = null!;
    [Inject] readonly StationInfoUIController stationInfo = null!;
    [Inject] readonly StationQueueUIController stationQueue = null!;
    [Inject] readonly VIPInventoryUIController vipInventory = null!;
    [Inject] readonly PopupPackController popupPacks = null!;
    [Inject] readonly OfferQueue offers = null!;
    [Inject] readonly NewsUIController news = null!;

    readonly List<MenuBarButtonDisplayBase> buttons = [];
    /// <summary>
    /// True only while Open runs, so that DeselectAllButtons can tell a switch between screens from
    /// a full close and doesn't raise AllMenusClosed in between.
    /// </summary>
    bool isOpeningAnother;
    float timeSinceUpdate;

    public event Action? AllMenusClosed;

    public bool AreAllMenusClosed { get; private set; } = true;

    public ShopButtonDisplay? ShopButton => Find<ShopButtonDisplay>();
    public CatInventoryButtonDisplay? CatInventoryButton => Find<CatInventoryButtonDisplay>();
    public StationInventoryButtonDisplay? StationInventoryButton => Find<StationInventoryButtonDisplay>();
    public DeliveryButtonDisplay? DeliveryButton => Find<DeliveryButtonDisplay>();
    public LuckyCatButtonDisplay? LuckyCatButton => Find<LuckyCatButtonDisplay>();
    public FurnitureInventoryButtonDisplay? FurnitureButton => Find<FurnitureInventoryButtonDisplay>();
    public ToDoButtonDisplay? HubButton => Find<ToDoButtonDisplay>();

    public void AddButtonToManagedMenuBarButtons(MenuBarButtonDisplayBase button)
    {
        buttons.Add(button);
        button.WhenDestroyed(() => buttons.Remove(button));
    }

    public void MenuButtonClicked(MenuBarButtonDisplayBase button)
    {
        // One sliding screen blocks clicks on all the buttons, so no second screen starts while
        // another is halfway.
        if (buttons.Exists(other => other.UISceneController.IsAnimating))
            return;

        // The cat button stands for the VIP screen too: while that is showing, a click hides it
        // and goes on to Close, even if the collection itself isn't showing.
        var backsOutOfVIPs = button is CatInventoryButtonDisplay && vipInventory.IsShowing;
        if (backsOutOfVIPs)
            vipInventory.HideUI();

        if (backsOutOfVIPs || button.UISceneController.IsShowing)
            Close(button);
        else
            Open(button);
    }

    public void DeselectAllButtons(bool includeFurnitureButton = true)
    {
        vipInventory.HideUI();
        foreach (var button in buttons)
        {
            // With the flag false, the furniture button falls to the second branch, and its screen
            // is hidden like the others, without the trays.
            if (includeFurnitureButton && button is FurnitureInventoryButtonDisplay)
                trays.HideScrollView(closeFurnitureMode: true);
            else if (button.UISceneController.IsShowing)
                button.UISceneController.HideUI();
        }

        if (!isOpeningAnother)
        {
            AllMenusClosed?.Invoke();
            hints.SoftGuidance.HideWhileMenuUp(true);
        }

        tutorial.HideWhileMenuUp(true);
        settings.HideUI();
        news.HideUI();
        stationQueue.HideUI();
        AreAllMenusClosed = !isOpeningAnother;
    }

    public void OpenShop(ShopPackType section)
    {
        if (ShopButton is not { } button)
            return;

        shopCard.HideUI();
        // Set before either path, because ScrollToSection takes no argument: an open shop scrolls
        // at once, and a closed one is given the method as its onLoaded callback.
        shop.ShopSectionToScrollTo = section;
        if (shop.IsShowing)
            shop.ScrollToSection();
        else
            Open(button, shop.ScrollToSection);
    }

    /// <summary>An offer that the player didn't ask for, which therefore waits its turn.</summary>
    public void OpenPopupPack(TimedShopPackInstance instance) => offers.Offer(popupPacks, () => popupPacks.ShowPopupPack(instance));

    public void OpenStationInfo(CatStationInstance station)
    {
        if (Reach(StationInventoryButton))
            stationInfo.ShowInfoPanel(station);
    }

    public void OpenCatDetail(CatInstance cat)
    {
        if (Reach(CatInventoryButton))
            catInfo.ShowInfoPanel(cat, "Idle");
    }

    public void Tick()
    {
        // The back key and a screen's own close button go straight to the screen, so its absence is noticed here.
        if (!AreAllMenusClosed && !vipInventory.IsShowing && !buttons.Exists(static button => button.UISceneController.IsShowing))
        {
            ShowGuidance(true);
            AnnounceClosed();
        }
        else if (AreAllMenusClosed && buttons.Exists(static button => IsStillUp(button.UISceneController)))
        {
            // A screen that was sliding when everything was closed missed the request, and is still open.
            ShowGuidance(false);
            AreAllMenusClosed = false;
        }

        // Frame times add up to at least 0.1 and then restart from zero: with frames of 0.04, the
        // highlights are set on the third, at 0.12.
        timeSinceUpdate += Time.DeltaTime;
        if (timeSinceUpdate < HighlightPeriod)
            return;

        timeSinceUpdate = 0;
        foreach (var button in buttons)
            button.SetButtonHighlightStatus(IsUp(button.UISceneController) || (button is CatInventoryButtonDisplay && IsUp(vipInventory)));
    }

    /// <summary>
    /// A screen that is sliding out counts as closed here, so its button drops the highlight
    /// without waiting for the slide to end.
    /// </summary>
    static bool IsUp(UISceneController screen) => screen is { IsShowing: true, IsAnimatingOut: false };

    /// <summary>
    /// Stricter than IsUp: a screen in any slide is left out, so one on its way out doesn't make
    /// Tick mark the menus as open again.
    /// </summary>
    static bool IsStillUp(UISceneController screen) => screen is { IsShowing: true, IsAnimating: false };

    T? Find<T>() => buttons.OfType<T>().FirstOrDefault();

    /// <summary>Opens a button's screen unless it is open; false when there is no such button yet.</summary>
    bool Reach(MenuBarButtonDisplayBase? button)
    {
        // The pattern fails for a missing button and for an open screen, which a click would close
        // instead.
        if (button is { UISceneController.IsShowing: false })
            MenuButtonClicked(button);

        return button != null;
    }

    void Open(MenuBarButtonDisplayBase button, Action? onLoaded = null)
    {
        isOpeningAnother = true;
        // This passes true to the tutorial, so ShowGuidance(false) has to follow it, or the
        // tutorial would be left as if no menu were up.
        DeselectAllButtons();
        ShowGuidance(false);
        if (button is FurnitureInventoryButtonDisplay)
            trays.OpenScrollView(ItemType.FurnitureStorage);
        else
            button.UISceneController.ShowUI(onLoaded);

        isOpeningAnother = AreAllMenusClosed = false;
    }

    void Close(MenuBarButtonDisplayBase button)
    {
        ShowGuidance(true);
        if (button is FurnitureInventoryButtonDisplay)
            trays.HideScrollView(closeFurnitureMode: true);
        else
            button.UISceneController.HideUI();

        AnnounceClosed();
    }

    void ShowGuidance(bool show)
    {
        tutorial.HideWhileMenuUp(show);
        hints.SoftGuidance.HideWhileMenuUp(show);
    }

    void AnnounceClosed()
    {
        // Set before the event, so that a listener who reads AreAllMenusClosed already sees true.
        AreAllMenusClosed = true;
        AllMenusClosed?.Invoke();
    }
}
