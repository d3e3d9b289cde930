/*
 * Queues a rating prompt when the number of adopted cats hits a milestone, and shows it once the
 * menus have closed. The prompt has two steps: Ask puts the first question, and HandleAnswer
 * follows it with an offer of the store page or of help. Accepting either offer is recorded and
 * ends the prompts from milestones.
 */
namespace Pawlour.Managers;

/// <summary>
/// At a few milestones, asks whether the player likes the game, and leads them to the store or to help. With no store
/// page to rate the game on, nothing is asked.
/// </summary>
public sealed class RatePromptManager
{
    static readonly IReadOnlyList<int> CatMilestones = [8, 14, 25];

    [Inject] readonly CatManager cats = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly HelpCentreManager helpCentre = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly ISystemOpener opener = null!;

    bool shouldShowPromptWhenMenusClosed;

    public bool HasStorePage => settings.AppStoreURL != "";

    /// <summary>
    /// Skips the milestone checks but not the one for a store page, which Ask makes itself.
    /// </summary>
    public void DebugForceShowRatePrompt() => Ask();

    [Inject]
    void Initialise(MenuManager menus)
    {
        menus.AllMenusClosed += HandleMenusClosed;
        cats.OnNewCatAdoptedHandler += HandleCatAdopted;
    }

    void HandleCatAdopted()
    {
        var adopted = cats.GetAllAdoptedCats().Count;
        // The count must equal a milestone: 8 asks, 9 does not. The stored progress stops the same
        // milestone from asking twice, so with 8 stored the next prompt comes at 14.
        if (!HasStorePage || inventory.HasAcceptedRatePrompt() || settings.DisableRateGamePopup
            || !CatMilestones.Contains(adopted) || adopted == inventory.GetRatePromptProgress())
        {
            return;
        }

        inventory.SetRatePromptProgress(adopted);
        shouldShowPromptWhenMenusClosed = true;
    }

    void HandleMenusClosed()
    {
        if (!shouldShowPromptWhenMenusClosed)
            return;

        // Cleared before asking, so that one milestone gives one prompt however often the menus
        // close afterwards.
        shouldShowPromptWhenMenusClosed = false;
        Ask();
    }

    void Ask()
    {
        if (HasStorePage)
            dialogues.CreateRatePromptDialogue(RatePromptDialogStage.Start, HandleAnswer);
        else
            Log.Info("Not asking for a rating: there is no store page to give one on.");
    }

    void HandleAnswer(bool likesIt)
    {
        if (likesIt)
            Offer(RatePromptDialogStage.Like, OpenStorePage);
        else
            Offer(RatePromptDialogStage.Dislike, () => helpCentre.ManualStart());
    }

    /// <summary>
    /// Declining records nothing, which leaves later milestones free to ask again.
    /// </summary>
    void Offer(RatePromptDialogStage stage, Action next) => dialogues.CreateRatePromptDialogue(stage, accepted =>
    {
        if (!accepted)
            return;

        inventory.SetHasAcceptedRatePrompt();
        next();
    });

    /// <summary>
    /// The trailing slash is trimmed because the path adds its own, and the package ID is escaped
    /// to stay a single query value.
    /// </summary>
    void OpenStorePage() =>
        opener.OpenURL($"{settings.AppStoreURL.TrimEnd('/')}/details?id={Uri.EscapeDataString(settings.PackageID)}");
}
