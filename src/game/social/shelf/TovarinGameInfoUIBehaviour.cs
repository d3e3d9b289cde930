/*
 * Fills a sliding window from a shelf row and acts on its button. The controller calls
 * SetReferences once, then SetGame before ShowMenu, since PlayGame acts on the row last set. The
 * email entry hands over to the sign-up dialogue and counts as visited only when that succeeds;
 * any other is marked visited, opened by its URL and, on a first visit, rewarded.
 * OnShelfItemVisited tells the shelf to update its icons.
 */
namespace Pawlour.UI;

/// <summary>The window about one entry of the shelf, whose button visits it. Only the first visit pays.</summary>
public sealed class TovarinGameInfoUIBehaviour : SheetBehaviour
{
    const float TravelTime = 0.3f;

    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly ISystemOpener opener = null!;

    EmailInputDialogue email = null!;
    TovarinGameShelfController controller = null!;
    TovarinShelfData shown = null!;

    public event Action<TovarinShelfData>? OnShelfItemVisited;

    protected override (float Seconds, Ease Ease, AudioEvent? Sound) Entrance => (TravelTime, Ease.OutQuad, AudioEvent.SlideInLong);

    protected override (float Seconds, Ease Ease, AudioEvent? Sound) Exit => (TravelTime, Ease.OutQuad, AudioEvent.SlideOutLong);

    public void SetReferences(EmailInputDialogue email, TovarinGameShelfController controller)
    {
        (this.email, this.controller) = (email, controller);
        // Adds a handler at each call, so calling this twice on one window would run HideGame
        // twice for one request.
        OnRequestCloseUI += controller.HideGame;
    }

    public bool GameIsVisited(ShelfItemType type) => inventory.GetVisitedShelfItems().Contains(type);

    public void SetGame(TovarinShelfData row)
    {
        shown = row;
        var title = row.TitleLocalizationKey == "" ? "" : texts.GetString(row.TitleLocalizationKey);
        Node.Child<Image>("Banner").Sprite = SpriteResourceManager.LoadSprite(SpriteResourceManager.GetShelfSpriteName(row.Banner));
        Node.Child<Label>("Title").Text = title;
        Node.Child<Label>("PlayButton/Text").Text = texts.GetString(row.VerbLocalizationKey);
        Node.Child<Label>("Description").Text = Describe(row, title);
    }

    public void PlayGame()
    {
        // The button can still be hit while the window slides away.
        if (!IsActive)
            return;

        // Kept in a local because the email callback may run after another entry has been shown,
        // and must still mark this one.
        var row = shown;
        controller.HideGame();
        if (row.ShelfItemType == ShelfItemType.Email)
        {
            email.Show(() => MarkGameVisited(row));
            return;
        }

        // Read before marking, which would make even a first visit look like a repeat and withhold
        // the reward.
        var wasVisited = GameIsVisited(row.ShelfItemType);
        MarkGameVisited(row);
        opener.OpenURL(row.URL);
        if (wasVisited || row.Reward == "")
            return;

        // Not run by StartRoutine, as ShowMenu and HideMenu stop this window's own routines and
        // the thanks could be lost. The gift itself does not wait for them.
        Routine.Start(ThankOnceGone());
        items.GiveItem(row.Reward);
    }

    public override void ShowMenu()
    {
        RaiseBlocker(BlockerLayer.HUDandWorld, tapToClose: true);
        base.ShowMenu();
        // Ends a slide out still under way, whose last step would hide the window just opened.
        StopAllRoutines();
        StartRoutine(AnimateIn(null));
    }

    public override void HideMenu()
    {
        // Set at once, while the node stays visible until Leave ends, so PlayGame can tell a
        // window on its way out.
        IsActive = false;
        ReleaseBlocker();
        StopAllRoutines();
        StartRoutine(Leave());
    }

    protected override void Awake() => OnClick("PlayButton", PlayGame);

    // The thanks would otherwise open over this window while it slides away.
    IEnumerator ThankOnceGone()
    {
        while (Node.IsActiveInHierarchy)
            yield return null;

        dialogues.CreateNotificationDialogue("SHOP_THANKS_TITLE", "EVENT_DIALOG_REWARD_TITLE");
    }

    IEnumerator Leave()
    {
        yield return AnimateOut(null);
        base.HideMenu();
    }

    /// <summary>
    /// Without a gift the description stands as it is. A social page's own text takes the quantity
    /// and the gift's name; a game not yet visited gets an extra paragraph about the gift, and a
    /// visited one does not.
    /// </summary>
    string Describe(TovarinShelfData row, string title)
    {
        var description = texts.GetString(row.DescriptionLocalizationKey);
        if (row.Reward == "" || items.CreateGiftItemInstanceList(row.Reward) is not [var gift, ..])
            return description;

        var giftName = texts.GetString(resources.GetLocalizationKeyForInfoItem(gift));
        return row.IsSocialNetwork ? texts.Format(row.DescriptionLocalizationKey, gift.Quantity, giftName)
            : GameIsVisited(row.ShelfItemType) ? description
            : $"{description}\n\n{texts.Format("SHELF_GAME_INCENTIVE", title, gift.Quantity, giftName)}";
    }

    void MarkGameVisited(TovarinShelfData row)
    {
        // Saved before the event is raised, because the shelf's handler reads the visited items to
        // choose the next unvisited page.
        inventory.SetShelfItemVisited(row.ShelfItemType);
        statistics.SendEvent(TrackedEvent.ShelfItemVisited, new() { ["ShelfItem"] = $"{row.ShelfItemType}" });
        OnShelfItemVisited?.Invoke(row);
    }
}
