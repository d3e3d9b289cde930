/*
 * Turns each request for a dialogue into a record of the fitting kind and hands it to the
 * controller's queue, which shows one at a time. A Create call does not wait for the player: the
 * answer comes later through the record's callback, true for confirm and false for deny, close or
 * the back key. The erasing dialogues are chained through such callbacks, from explanation to
 * confirmation to the erasing itself, and then to a notice of success or failure. What is on
 * screen is not remembered here but asked of the controller.
 */
namespace Pawlour.Managers;

/// <summary>Queues the dialogues of each kind.</summary>
public sealed class ModalDialogueManager
{
    const string EraseTitle = "SETTINGS_ERASE_DATA_TITLE";

    [Inject] readonly ModalDialogueController controller = null!;
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly TutorialUIController tutorial = null!;
    [Inject] readonly GameLoadManager gameLoad = null!;
    [Inject] readonly PersistenceManager persistence = null!;
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly ResourceManager resources = null!;

    /// <summary>Raised a frame after a biography has begun to open.</summary>
    public event Action<CustomerBioPanel>? OnCustomerBioPanelOpened;

    public void TriggerCustomerBioPanelOpened(CustomerBioPanel panel) => OnCustomerBioPanelOpened?.Invoke(panel);

    /// <summary>
    /// Does nothing when the dialogue has had its answer already or no panel is active, so a late
    /// call cannot answer twice.
    /// </summary>
    public void CloseModalDialogue(bool accepted) => controller.TriggerCloseOfCurrentDialogue(accepted);

    /// <summary>
    /// True only while it is on screen; one still waiting in the queue does not count.
    /// </summary>
    public bool IsSnapshotShareDialogOpen() => controller.IsShowingDialogueOfType<SnapshotShareBase>();

    public void CreateModalDialogueWithTitleAndDescriptionAndDeniability(
        string title,
        string description,
        bool canDeny,
        ModalDialogueType type,
        Action<bool>? callback = null,
        string description2 = "",
        float duration = ModalDialogueBase.UsualDuration) =>
        Queue(new ModalDialogueBase(title, description, canDeny, type, callback, duration, description2));

    public void CreateNotificationDialogue(
        string title, string description, bool canDeny = false, Action<bool>? callback = null, string description2 = "") =>
        CreateModalDialogueWithTitleAndDescriptionAndDeniability(
            title, description, canDeny, ModalDialogueType.Notification, callback, description2);

    public void CreateFurnitureQuestion(string title, string question, string furnitureID, Action<bool> answer) =>
        Queue(new FurnitureQuestionBase(title, question, furnitureID, answer));

    /// <summary>
    /// Without "Deny" the lone "Confirm" stands in the middle, yet the callback can still get
    /// false, since the back key closes the dialogue too.
    /// </summary>
    public void CreateAlertDialogue(string title, string description, Action<bool>? callback = null) =>
        CreateModalDialogueWithTitleAndDescriptionAndDeniability(title, description, false, ModalDialogueType.Error, callback);

    /// <summary>
    /// "Previous" and "Next" both answer true, once they have had the neighbouring error displayed.
    /// </summary>
    public void CreateErrorViewerDialogue(string title, string description, bool canDeny = false, Action<bool>? callback = null) =>
        CreateModalDialogueWithTitleAndDescriptionAndDeniability(title, description, canDeny, ModalDialogueType.ErrorViewer, callback);

    /// <param name="nextRewards">Empty at the highest level.</param>
    public void CreateLevelUpDialogue(
        int level,
        string description,
        IReadOnlyList<PlayerLevelUpRewardDisplayable> rewards,
        IReadOnlyList<PlayerLevelUpRewardDisplayable> nextRewards,
        Action<bool>? callback = null)
    {
        // The controller drops this record if the same level is on screen or queued, while a
        // different level waits its turn; the buttons and trays below are cleared either way.
        Queue(new LevelUpModalBase(level, rewards, nextRewards, callback) { Description = description });
        menus.DeselectAllButtons(includeFurnitureButton: true);
        trays.HideAllWindows();
    }

    /// <summary>
    /// The duration is how long the dimming takes to clear as the dialogue leaves, not how fast its
    /// panel moves.
    /// </summary>
    public void CreateCustomerBioDialogue(CustomerInstance customer, float duration, Action<bool>? callback = null) =>
        Queue(new CustomerBioBase(customer, ModalDialogueType.CustomerBio, callback) { AnimationDuration = duration });

    /// <summary>
    /// Shares its record type with the ordinary biography, so either kind is dropped while the
    /// other is showing or queued.
    /// </summary>
    public void CreateVIPCustomerBioDialogue(CustomerInstance customer, float duration, Action<bool>? callback = null) =>
        Queue(new CustomerBioBase(customer, ModalDialogueType.VIPCustomerBio, callback) { AnimationDuration = duration });

    /// <summary>
    /// The answer is ignored: however the dialogue is closed, the tutorial call runs.
    /// </summary>
    public void CreateFirstTimePlayingDialogue() => Queue(new FirstTimePlayingDialogueBase(
        "FIRST_TIME_TITLE", "FIRST_TIME_DESCRIPTION1", "FIRST_TIME_DESCRIPTION2", _ => tutorial.HideWhileMenuUp(true)));

    public void CreateGoalHelpModalDialogue(GoalType goalType, Action<bool>? callback = null) =>
        Queue(new ModalGoalHelpBase(goalType, callback));

    public void CreateRatePromptDialogue(RatePromptDialogStage stage, Action<bool>? callback = null) =>
        Queue(new RatePromptDialogBase(stage, callback));

    public void CreateSnapshotSharePrompt(string photoSaveLocation, SnapshotCameraSize size) =>
        Queue(new SnapshotShareBase(photoSaveLocation, size));

    /// <summary>
    /// Whether the shop stocks the currency is settled here, at queueing, and fixes the record's
    /// description, buttons and deniability.
    /// </summary>
    public void CreatePurchaseMoreCurrencyPrompt(Currency currency) =>
        Queue(new PurchaseMoreCurrencyBase(currency, shop.StocksShelf(resources.GetShopPackTypeFromCurrency(currency))));

    /// <summary>
    /// The callback runs while this dialogue is still up, so the confirmation waits in the queue
    /// until it has left.
    /// </summary>
    public void CreateEraseExplanationDialogue() =>
        Queue(new EraseDataExplanationDialogueBase(EraseTitle, "SETTINGS_ERASE_DATA_EXPLANATION", IfAccepted(CreateEraseConfirmDialogue)));

    public void CreateEraseConfirmDialogue() => Queue(new EraseDataConfirmDialogueBase(
        EraseTitle,
        "SETTINGS_ERASE_DATA_CONFIRM1",
        "SETTINGS_ERASE_DATA_CONFIRM2",
        IfAccepted(() => persistence.EraseData(CreateEraseDoneDialogue, CreateEraseErrorDialogue))));

    /// <summary>
    /// Logs out on any answer, so closing by the back key does not avoid it.
    /// </summary>
    public void CreateEraseDoneDialogue() =>
        Queue(new EraseDataDoneDialogueBase(EraseTitle, "SETTINGS_ERASE_DATA_DONE", _ => gameLoad.Logout()));

    /// <summary>
    /// The same kind of record as for success but with no callback, so closing it does not log out.
    /// </summary>
    public void CreateEraseErrorDialogue() => Queue(new EraseDataDoneDialogueBase(EraseTitle, "SETTINGS_ERASE_DATA_ERROR"));

    public void CreateEnterCouponDialogue() => Queue(new EnterCouponDialogueBase());

    /// <param name="description">"-" for none.</param>
    /// <param name="items">Gift strings, one to a row.</param>
    public void CreateItemsReceivedDialogue(string title, string description, IReadOnlyList<string> items) =>
        Queue(new ItemsReceivedDialogueBase(title, description, items));

    /// <summary>
    /// Wraps an action so that a false answer runs nothing.
    /// </summary>
    static Action<bool> IfAccepted(Action action) => accepted =>
    {
        if (accepted)
            action();
    };

    void Queue(ModalDialogueBase record) => controller.AddModalDialogueToQueue(record);
}
