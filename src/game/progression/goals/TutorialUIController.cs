namespace Pawlour.UI;

/// <summary>Shows the tutorial's card while there is a step to take, and signs off when there is none.</summary>
public sealed class TutorialUIController : UIMenuController, IGameStartable
{
    /// <summary>The café's tutorial ends by this level; one that ends later is the lounge's.</summary>
    public const int LastCafeLevel = 4;

    [Inject] readonly TutorialUIContainer card = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly ModalDialogueController dialogueQueue = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly StartableManager startables = null!;

    public event Action? OnTutorialHelpOpened;
    public event Action? OnTutorialHelpClosed;

    public GoalInstance? GetTutorialGoalInstance() => card.GetCurrentGoalInstance();

    /// <summary>Hands the card its next step, or none.</summary>
    public void ShowGoal(GoalInstance? goal)
    {
        card.SetGoalInstance(goal);
        if (goal != null && !IsShowing)
            ShowMenu();
    }

    public void PlayFeedback(GoalInstance goal) => card.PlayFeedback(goal);

    public void HideWhileMenuUp(bool show) => card.HideWhileMenuUp(show);

    public void RaiseHelpOpened() => OnTutorialHelpOpened?.Invoke();

    public void RaiseHelpClosed() => OnTutorialHelpClosed?.Invoke();

    /// <summary>Reports something that the player did, if it is a landmark of the current step.</summary>
    public void Mark(TrackedEvent trackedEvent) => statistics.TrySendMarkEvent(GetTutorialGoalInstance()?.ItemID, trackedEvent);

    /// <summary>Settles a step that was finished just as the game was closed, even if it was the last.</summary>
    public void GameStarted()
    {
        if (card.PayUnclaimedRewards() && !IsShowing)
            Hide();
    }

    public override void HideMenu() => card.StartRoutine(card.AnimateOut(this));

    public override void Hide()
    {
        if (world.GetInventory().Level <= LastCafeLevel)
        {
            dialogues.CreateNotificationDialogue(
                texts.GetString("TUTORIAL_FINISHED_TITLE"),
                texts.GetString("TUTORIAL_FINISHED_DESC"),
                description2: texts.GetString("TUTORIAL_FINISHED_DESC2"));
        }
        else
        {
            dialogueQueue.AddModalDialogueToQueue(new TutorialRecapDialogueBase(
                "CATLOUNGE_TUTORIAL_FINISHED_TITLE",
                "CATLOUNGE_TUTORIAL_FINISHED_DESC",
                "CATLOUNGE_TUTORIAL_FINISHED_DESC2",
                "CATLOUNGE_TUTORIAL_FINISHED_DESC3",
                "CATLOUNGE_TUTORIAL_FINISHED_DESC4"));
        }

        base.HideMenu();

        // The lounge's first step can arrive while the card is on its way out.
        ShowGoal(GetTutorialGoalInstance());
    }

    [Inject]
    void Initialise()
    {
        SetUIBehaviour(card);
        startables.RegisterForStartup(this);
    }
}
