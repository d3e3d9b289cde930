namespace Pawlour.Managers;

/// <summary>At a few milestones, asks whether the player likes the game, and leads them to the store or to help.</summary>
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
        if (inventory.HasAcceptedRatePrompt() || settings.DisableRateGamePopup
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

        shouldShowPromptWhenMenusClosed = false;
        Ask();
    }

    void Ask() => dialogues.CreateRatePromptDialogue(RatePromptDialogStage.Start, likesIt =>
    {
        if (likesIt)
            Offer(RatePromptDialogStage.Like, OpenStorePage);
        else
            Offer(RatePromptDialogStage.Dislike, () => helpCentre.ManualStart());
    });

    void Offer(RatePromptDialogStage stage, Action next) => dialogues.CreateRatePromptDialogue(stage, accepted =>
    {
        if (!accepted)
            return;

        inventory.SetHasAcceptedRatePrompt();
        next();
    });

    void OpenStorePage()
    {
        if (settings.AppStoreURL != "")
            opener.OpenURL($"{settings.AppStoreURL.TrimEnd('/')}/details?id={Uri.EscapeDataString(settings.PackageID)}");
    }
}
