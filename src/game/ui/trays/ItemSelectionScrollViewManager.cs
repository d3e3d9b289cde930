/*
 * Coordinates the furniture and cat trays with the back button, the furniture events and the sheet
 * that catches taps outside. A caller names the customer or station with SetTarget and then opens
 * the cat tray, which is handed that target. The back button goes to the target first and closes
 * the tray itself only when there is none. Picking up and placing furniture shifts the furniture
 * tray and toggles its hint.
 */
namespace Pawlour.Managers;

/// <summary>Looks after both trays, and holds the customer or station that a cat is being chosen for.</summary>
public sealed class ItemSelectionScrollViewManager : IDisposable
{
    const string BackButtonTag = "InventorySelection";
    const int BackButtonPriority = 200;

    [Inject] readonly FurnitureModeUIController furnitureTray = null!;
    [Inject] readonly CatSelectionUIController catTray = null!;
    [Inject] readonly CatInfoUIController catInfo = null!;
    [Inject] readonly CurrencyTooltipController currencyTooltip = null!;
    [Inject] readonly DeliveryMenuUIController deliveryMenu = null!;
    [Inject] readonly ShopUIController shop = null!;
    [Inject] readonly HubUIController hub = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly BackButtonManager backButton = null!;
    [Inject] readonly CloseAllWindowsContainer.Factory catcherFactory = null!;

    CloseAllWindowsContainer? catcher;
    ICatAssignable? target;

    [Inject]
    void Initialise()
    {
        furniture.OnFurniturePickedUp += (_, _) => HandleFurniturePickedUp();
        furniture.OnFurniturePlaced += (_, _) => HandleFurniturePlaced();
        backButton.AddBackButtonAction(BackButtonTag, HandleOnBackButton, BackButtonPriority);
    }

    public void Dispose() => backButton.RemoveBackButtonAction(BackButtonTag);

    public bool HandleOnBackButton()
    {
        // With the cat tray closed the press is not used here, and false says so to the caller.
        if (!IsCatScrollViewOpen())
            return false;

        // A live target decides for itself what the press does, so the tray is not closed here in
        // that case.
        if (GetTargetCatAssignable() is { } chosen)
            chosen.HandleBackButtonPressed();
        else
            catTray.HideUI();

        return true;
    }

    public bool IsCatScrollViewOpen() => catTray.IsShowing;

    public bool IsFurnitureScrollViewOpen() => furnitureTray.IsShowing;

    public bool IsItemSelectionScrollviewOpen() => IsCatScrollViewOpen() || IsFurnitureScrollViewOpen();

    public void OpenScrollView(ItemType itemType)
    {
        // Other item types open nothing. The cat tray takes the target as it stands now, so
        // SetTarget has to come first.
        if (itemType == ItemType.FurnitureStorage)
            furnitureTray.ShowScrollView();
        else if (itemType == ItemType.Cats)
            catTray.ShowScrollView(GetTargetCatAssignable());
    }

    /// <summary>Closes the cat tray, and the furniture tray too if asked.</summary>
    public void HideScrollView(bool closeFurnitureMode)
    {
        if (closeFurnitureMode)
            furnitureTray.HideUI();

        catTray.HideUI();
    }

    /// <summary>
    /// A destroyed target counts as none, although the field goes on holding it; read the target
    /// through here and not from the field.
    /// </summary>
    public ICatAssignable? GetTargetCatAssignable() => target is IDestroyable { IsDestroyed: true } ? null : target;

    public void SetTarget(ICatAssignable? newTarget)
    {
        // The old target is unmarked before the new one is marked, so choosing the same one again
        // leaves it marked. Null just clears the choice.
        Mark(GetTargetCatAssignable(), false);
        target = newTarget;
        Mark(target, true);

        static void Mark(ICatAssignable? assignable, bool isChosen)
        {
            assignable?.SetGlowActive(isChosen);
            assignable?.SetSelected(isChosen);
            assignable?.SetInteractionColliderEnabled(isChosen);
        }
    }

    public void DeselectAllCustomers()
    {
        foreach (var customer in world.GetAllCustomersInWorld())
        {
            // Passes over customers with no behaviour, with a destroyed one, or with an AI of
            // another kind.
            if (customer.Behaviour is { IsDestroyed: false, AI: CustomerAI customerAI })
                customerAI.Deselect();
        }

        // The loop reaches customers only; this also unmarks a station that was the target.
        SetTarget(null);
    }

    /// <summary>
    /// The sheet is created on first use and then reused, so closing it before it was ever opened
    /// does nothing.
    /// </summary>
    public void OpenCloseAllWindowsContainer() => (catcher ??= catcherFactory.Create()).Node.SetActive(true);

    public void CloseCloseAllWindowsContainer() => catcher?.Node.SetActive(false);

    public void HideAllWindows()
    {
        CloseCloseAllWindowsContainer();
        HideScrollView(closeFurnitureMode: true);
        catInfo.HideUI();
        deliveryMenu.HideUI();
        currencyTooltip.HideMenu();
        shop.HideUI();
        hub.HideUI();
    }

    void HandleFurniturePickedUp()
    {
        furnitureTray.ShiftDownScrollView(isTemp: true);
        furnitureTray.OpenPanel?.SetHintTextVisible(true);
    }

    void HandleFurniturePlaced()
    {
        furnitureTray.OpenPanel?.SetHintTextVisible(false);
        // The pattern also fails on a null panel, so the tray shifts up only when a panel is open
        // and not marked as down-shifted.
        if (furnitureTray.OpenPanel is { IsDownShifted: false })
            furnitureTray.ShiftUpScrollView();
    }
}
