/*
 * Keeps a card or an empty place for each slot of the rack, matched to the baskets the player has
 * earned. Opening the sheet and the events for baskets and membership lead to RefreshPanel, which
 * stocks the slots in order, sets the rows and the tip, and ends in UpdateDeliverySlots. That last
 * step also runs alone when a video becomes available, since it adds and removes no cards.
 */
namespace Pawlour.UI;

/// <summary>The rack: a card for each earned basket, and an empty place for each one that there is room for.</summary>
public sealed class DeliveryMenuUIBehaviour : SheetBehaviour
{
    const int UsualPlaces = DeliveryManager.MAX_NUM_EARNED_DELIVERIES_DEFAULT;
    const int MostPlaces = DeliveryManager.MAX_POSSIBLE_EARNED_DELIVERIES;

    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly VideoPlayer videos = null!;
    [Inject] readonly MCBManager club = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly DeliverySlot.Factory cardFactory = null!;
    [Inject] readonly DeliverySlotPlaceHolder.Factory placeHolderFactory = null!;

    /// <summary>
    /// Both arrays are indexed by SlotIndex; a slot holds a card, a place holder or, beyond the
    /// player's limit, neither.
    /// </summary>
    readonly DeliverySlot?[] cards = new DeliverySlot?[MostPlaces];
    readonly DeliverySlotPlaceHolder?[] placeHolders = new DeliverySlotPlaceHolder?[MostPlaces];
    readonly HappyHintEnum tip = Enum.GetValues<HappyHintEnum>().RandomItem();

    Node SlotHolder => field ??= Node.Child("SlotHolder");
    HappyHint Hint => field ??= Node.Child<HappyHint>("HappyHint");

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        hud.ShowDeliveryHint(false);
        RaiseBlocker(BlockerLayer.World, tapToClose: true);
        RefreshPanel();
        return base.AnimateIn(controller);
    }

    public override void CleanUpBeforeHideUI()
    {
        ReleaseBlocker();
        hud.Panel?.MenuBarPanel.RefreshDeliveryIcon();
    }

    public override void RefreshPanel()
    {
        if (!club.IsPlayerMCB())
            ShuffleDownExcessBaskets();

        var baskets = deliveries.EarnedDeliveries.FindAll(basket => basket.DeliveryInfoData != null);
        for (var index = 0; index < MostPlaces; index++)
            Stock(index, baskets.Find(basket => basket.SlotIndex == index));

        // A member has the third row even when it is empty; anyone else has it only while a basket
        // still stands there. The tip gives up its room to that row.
        var hasThirdRow = club.IsPlayerMCB() || cards[UsualPlaces..].Any(card => card != null);
        RackLayout.Arrange(Node, hasThirdRow);
        Hint.SetHintType(tip);
        Hint.Refresh(roomForIt: !hasThirdRow);
        UpdateDeliverySlots();
    }

    public void UpdateDeliverySlots()
    {
        var isAnyCounting = deliveries.EarnedDeliveries.Exists(basket => basket.TimerIsCountingDown);
        foreach (var card in cards)
            card?.RefreshSlotCard(isAnyCounting);

        // The video offer belongs to the first place, and only while no slot holds a card.
        placeHolders[0]?.SetVideoBonusActive(Array.TrueForAll(cards, card => card == null)
            && videos.IsVideoAvailable
            && inventory.GetPlayerLevel() >= data.MiscConfigData.VideoBasketLevelRequirement);
    }

    [Inject]
    void Initialise()
    {
        deliveries.OnEarnedDeliveryOpened += OnOpened;
        deliveries.OnEarnedDeliveryStatusModified += RefreshPanel;
        videos.OnAvailable += UpdateDeliverySlots;
        club.OnMCBStatusChanged += OnMembershipChanged;
        WhenDestroyed(() =>
        {
            deliveries.OnEarnedDeliveryOpened -= OnOpened;
            deliveries.OnEarnedDeliveryStatusModified -= RefreshPanel;
            videos.OnAvailable -= UpdateDeliverySlots;
            club.OnMCBStatusChanged -= OnMembershipChanged;
        });
    }

    void OnOpened(object? sender, DeliveryEventArgs opened) => RefreshPanel();

    void OnMembershipChanged(MCBState state) => RefreshPanel();

    /// <summary>Baskets left on the members' row move up as places come free.</summary>
    void ShuffleDownExcessBaskets()
    {
        // Sorting reads the whole list before the first move, so changing SlotIndex inside the
        // loop cannot upset the order.
        foreach (var basket in deliveries.EarnedDeliveries.Where(basket => basket.SlotIndex >= UsualPlaces)
            .OrderBy(basket => basket.SlotIndex))
        {
            // The free place is asked for again each time, because the last move may have taken
            // one; a negative answer leaves the basket where it is.
            if (deliveries.GetSlotForNewDelivery() is >= 0 and var free)
                basket.SlotIndex = free;
        }
    }

    /// <summary>
    /// Slots must be stocked in rising order: each call puts its node last among its siblings, so
    /// the grid ends up in slot order.
    /// </summary>
    void Stock(int index, DeliveryInstance? basket)
    {
        // A card is kept while its basket is the same, so a refresh doesn't cut short its flip or
        // shake.
        if (cards[index]?.DeliveryInstance != basket)
        {
            Discard(cards[index]);
            cards[index] = basket == null ? null : cardFactory.Create(basket, SlotHolder);
            cards[index]?.OnCardActivelyFlipped += TurnOthersToFront;
        }

        var isVacant = basket == null && index < deliveries.CURRENT_MAX_NUM_EARNED_DELIVERIES;
        if (isVacant != (placeHolders[index] != null))
        {
            Discard(placeHolders[index]);
            placeHolders[index] = isVacant ? placeHolderFactory.Create(SlotHolder) : null;
        }

        (cards[index]?.Node ?? placeHolders[index]?.Node)?.SetAsLastSibling();

        static void Discard(Component? view)
        {
            view?.Node.SetActive(false);
            view?.Node.Destroy();
        }
    }

    void TurnOthersToFront(DeliverySlot flipped)
    {
        foreach (var card in cards.Where(card => card != flipped))
            card?.FlipCard(toBack: false);
    }
}
