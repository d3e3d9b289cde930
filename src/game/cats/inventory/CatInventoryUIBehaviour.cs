/*
 * Builds and maintains the grid of cat cards. Awake creates the cards once, hidden, and subscribes
 * to level, adoption and upgrade events; AnimateIn and those events then run
 * RefreshCatInventoryCards, which decides which cards show and what they hold. SortCats rearranges
 * the same list and the grid's children together, and a refresh leaves that order alone. Both
 * finish by handing out posing turns, which depend on order and visibility.
 */
namespace Pawlour.UI;

/// <summary>The collection: a card for every cat that the player has, or can unlock by playing.</summary>
public sealed class CatInventoryUIBehaviour : SheetBehaviour
{
    const float VIPLevel = 5;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly CatManager cats = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly GoalManager goals = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly CatInventoryUIController controller = null!;
    [Inject] readonly VIPInventoryUIController vips = null!;
    [Inject] readonly CatInventoryCard.Factory cardFactory = null!;

    /// <summary>In the order shown, hidden cards too.</summary>
    public List<CatInventoryCard> CardInventory { get; private set; } = [];

    public void RefreshCatInventoryCards()
    {
        // The subscriptions last until OnDestroy, so events also arrive while the sheet is closed;
        // they can be dropped because AnimateIn refreshes anyway.
        if (!controller.IsShowing)
            return;

        foreach (var card in CardInventory)
        {
            var row = card.CatInfoData;
            var cat = world.GetCatForItemID(row.ID);
            // A cat the player lacks is shown only if its obtain method is Default; one they have
            // is shown whatever the method, unless its row is disabled.
            var isWithinReach = cat != null || row.ObtainMethod == CatObtainMethod.Default;
            card.Node.SetActive(isWithinReach && row.IsActiveStatus != ActiveStatus.Disabled);
            if (card.Node.IsActive)
                card.RefreshCard(row, cat);
        }

        PoseInTurns();
        var shown = CardInventory.FindAll(card => card.Node.IsActive);
        // An unowned cat has a null level, which fails the comparison: cards with no cat, level 0
        // and level 2 count as 1 adopted of 3 shown.
        Node.Child<Label>("Count").Text = texts.Format("CAT_INVENTORY_COUNT", shown.Count(card => card.Cat?.Level > 0), shown.Count);
        Node.Child("VIPButton").SetActive(inventory.GetPlayerLevel() >= VIPLevel && data.MiscConfigData.VIPsEnabled);
    }

    /// <summary>Every order but the plain one puts the player's own cats first; ties go by the digits of the id.</summary>
    public void SortCats(CatInventorySortType type)
    {
        // False sorts before true, so owned cats lead. Level and Trait then sort upwards, while
        // Discovered has no key of its own and falls through to the id. Its digits are read as one
        // number, so 9 comes before 10, which a text comparison would reverse.
        CardInventory =
        [
            .. CardInventory
                .OrderBy(card => type != CatInventorySortType.Number && card.Cat == null)
                .ThenBy(card => (type, card.Cat) switch
                {
                    (CatInventorySortType.Level, { } cat) => cat.Level,
                    (CatInventorySortType.Trait, { } cat) => (int)cat.Info.Traits[0],
                    _ => 0,
                })
                .ThenBy(card => card.CatInfoData.ID.Where(char.IsAsciiDigit)
                    .Aggregate(0, (number, digit) => number * 10 + digit - '0')),
        ];
        // Moving each card to the end in turn leaves the grid's children in the list's order.
        CardInventory.ForEach(card => card.Node.SetAsLastSibling());
        PoseInTurns();
    }

    public override IEnumerator AnimateIn(UIMenuController? menu)
    {
        goals.SendAnalyticIfRelevant(TrackedEvent.CatInventoryOpened);
        hud.ShowCatHint(false);
        RefreshCatInventoryCards();
        RaiseBlocker(BlockerLayer.World, tapToClose: true);
        yield return base.AnimateIn(menu);
    }

    public override IEnumerator AnimateOut(UIMenuController? menu)
    {
        hud.ShowCatHint(cats.CatsAreAvailableForUpgrade());
        ReleaseBlocker(SlideTime);
        yield return base.AnimateOut(menu);
        // Only after the slide, so the cards stay visible on the way out; the next refresh turns
        // the right ones on again.
        CardInventory.ForEach(card => card.Node.SetActive(false));
    }

    protected override void Awake()
    {
        var grid = Node.Child("Cards");
        // Cats that unlock beyond the highest attainable level get no card at all, so no refresh
        // can reveal them.
        foreach (var row in CatManager.SortCatsForDisplay(data.CatsDB.Items)
            .Where(row => row.LevelUnlocked <= inventory.GetMaxLevel()))
        {
            var card = cardFactory.Create(row, grid);
            card.OpenInfoOnTap();
            card.Node.SetActive(false);
            CardInventory.Add(card);
        }

        OnClick("VIPButton", HandleOnVIPInventoryButtonPressed);
        inventory.OnPlayerLevelUp += HandleOnPlayerLevelUp;
        cats.OnNewCatAdoptedHandler += RefreshCatInventoryCards;
        cats.OnCatUpgradeStatusChanged += HandleOnCatUpgradeStatusChanged;
    }

    // The cards' places follow the order shown, so they are handed out again whenever it may change.
    void PoseInTurns()
    {
        // Only visible cards use up a place: with the middle one of three hidden, the others get 0
        // and 1.
        var place = 0;
        foreach (var card in CardInventory.Where(card => card.Node.IsActive))
            card.PoseInTurn(place++);
    }

    protected override void OnDestroy()
    {
        inventory.OnPlayerLevelUp -= HandleOnPlayerLevelUp;
        cats.OnNewCatAdoptedHandler -= RefreshCatInventoryCards;
        cats.OnCatUpgradeStatusChanged -= HandleOnCatUpgradeStatusChanged;
    }

    void HandleOnPlayerLevelUp(float level) => RefreshCatInventoryCards();

    void HandleOnCatUpgradeStatusChanged(bool anyCanBeUpgraded) => RefreshCatInventoryCards();

    void HandleOnVIPInventoryButtonPressed()
    {
        // A press during the slide is ignored, so the switch to the VIP sheet starts only from a
        // settled one.
        if (controller.IsAnimating)
            return;

        TriggerOnRequestCloseUI();
        vips.ShowUI();
    }
}
