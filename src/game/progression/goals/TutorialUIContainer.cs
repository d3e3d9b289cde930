namespace Pawlour.UI;

/// <summary>
/// The card that walks a new player through the game a step at a time. The goal manager may be steps ahead of it: the card
/// catches up whenever the screen is clear, celebrating and paying each finished step before it brings in the next.
/// </summary>
public sealed class TutorialUIContainer : UIBehaviour
{
    const float SwapTime = 0.75f;
    const float SwapPause = 1.5f;
    const float DodgeTime = 0.5f;
    const float CelebrationTime = 1;
    const float ShowGuidanceCooldown = 15;

    [Inject] readonly GoalManager goals = null!;
    [Inject] readonly TutorialUIController tutorial = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly HUDUIController hud = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ModalDialogueController dialogues = null!;
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;
    [Inject] readonly MinigameManager minigames = null!;
    [Inject] readonly SettingsUIController settings = null!;
    [Inject] readonly EventUIController eventScreen = null!;
    [Inject] readonly WorldModes modes = null!;
    [Inject] readonly StartableManager startables = null!;
    [Inject] readonly OfferQueue offers = null!;
    [Inject] readonly DevMenu devMenu = null!;

    /// <summary>The step that the player is on.</summary>
    GoalInstance? goal;

    /// <summary>The step that is written on the card; none while it is away being rewritten.</summary>
    GoalInstance? shown;

    float shownProgress;
    float secondsStuck;
    Routine? guidance;

    GoalSummary Summary => field ??= Node.Get<GoalSummary>()!;
    GoalHelpButton HelpButton => field ??= Node.Child<GoalHelpButton>("HelpIcon");
    SoftGuidanceHint Hint => field ??= Node.Child<SoftGuidanceHint>("TutorialHint");
    List<GoalInstance> Unclaimed => world.WorldInstance.UnclaimedRewards.UnclaimedRewardList;
    // The event's window opens from its own button rather than as a menu, but the player is just as busy in it.
    bool IsScreenClear => menus.AreAllMenusClosed && !eventScreen.IsShowing && !dialogues.IsShowing && !modes.IsPhotoModeShowing
        && !devMenu.IsOpen;

    public GoalInstance? GetCurrentGoalInstance() => goal;

    public void SetGoalInstance(GoalInstance? newGoal) => goal = newGoal;

    /// <summary>Lists a reached step as owed straight away, so that its reward survives whatever happens before it is paid.</summary>
    public void PlayFeedback(GoalInstance advanced)
    {
        if (!advanced.IsReached || advanced.RewardDoubleCheck)
            return;

        advanced.RewardDoubleCheck = true;
        world.AddUnclaimedReward(advanced);
    }

    /// <summary>Answers whether anything was owed.</summary>
    public bool PayUnclaimedRewards()
    {
        var owed = world.GetUnclaimedRewards();
        owed.ForEach(TriggerReward);
        return owed.Count > 0;
    }

    public void HideWhileMenuUp(bool show)
    {
        secondsStuck = 0;
        if (!Node.IsActiveInHierarchy || shown == null)
            return;

        Slide(show, DodgeTime);
        if (show)
            PointTheWay();
    }

    public override void ShowMenu()
    {
        base.ShowMenu();
        StopAllRoutines();
        StartRoutine(Lead());
    }

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        shown = null;
        Audio.PlayAudioEvent(AudioEvent.SlideOutLong);
        Slide(onScreen: false, DodgeTime);
        yield return Wait.Seconds(DodgeTime);

        // The last step is often the new level itself, which deserves its own moment before the farewell, as does an
        // offer that the level brought.
        yield return Wait.Until(
            () => hud.GetStatusPanel() is not { HasLevelUpToAnnounce: true } && IsScreenClear && !offers.IsOfferUp);

        // The daily goals take over from here.
        if (inventory.GetPlayerLevel() <= TutorialUIController.LastCafeLevel && menus.HubButton is { } button)
        {
            button.SetButtonAlertStatus(true, false);
            button.FirstTimeClicked = true;
        }

        controller?.Hide();
    }

    /// <summary>
    /// Opens the step's help, and again after each long while, for a player who has been looking at the café without
    /// touching it or starting on the step. Time spent reading the news or an offer that opened by itself is not time spent
    /// stuck, and the help would cover it; a player who is tapping is not stuck either, and a help that opened under the finger would take
    /// the tap meant for what lies beneath.
    /// </summary>
    protected override void Update()
    {
        if (InputRouter.Current is { WasPressedThisFrame: true } or { Pointer.IsDown: true })
            secondsStuck = 0;

        if (shown == null || !IsScreenClear || offers.IsOfferUp || trays.IsItemSelectionScrollviewOpen()
            || minigames.IsMinigameActive)
            return;

        secondsStuck += Time.DeltaTime;
        if (shown is not { currentAmount: <= 0, SecondsToForceHelp: > 0 }
            || secondsStuck <= shown.SecondsToForceHelp || settings.IsShowing)
            return;

        secondsStuck = 0;
        tutorial.Mark(TrackedEvent.AutoOpenHelpPopup);
        HelpButton.CreateHelpModal();
    }

    [Inject]
    void Initialise()
    {
        tutorial.OnTutorialHelpOpened += StopGuidance;
        tutorial.OnTutorialHelpClosed += TriggerWaitToShowGuidance;
        modes.Watch(this, onFurnitureMode: null, onPhotoMode: active => Node.FindInParents<Canvas>()!.Enabled = !active);
    }

    IEnumerator Lead()
    {
        do
            yield return null;
        while (!startables.IsGameStarted());

        while ((Unclaimed.Count > 0 ? Unclaimed[0] : goal) is { } step)
        {
            if (step != shown)
                yield return BringIn(step);
            else if (Unclaimed.Contains(step))
                yield return Celebrate(step);
            else if (step.currentAmount != shownProgress)
                yield return ShowProgress(step);
            else
                yield return null;
        }

        tutorial.HideMenu();
    }

    IEnumerator BringIn(GoalInstance step)
    {
        shown = null;
        StopGuidance();
        Slide(onScreen: false, SwapTime);
        yield return Wait.Seconds(SwapPause);

        Summary.Show(step);
        HelpButton.SetGoalType(step.Type);
        shownProgress = step.currentAmount;

        // A step that the player took before being asked is over as soon as it is shown.
        goals.GiveReward(step);
        yield return Wait.Until(() => IsScreenClear);

        shown = step;
        secondsStuck = 0;
        Slide(onScreen: true, SwapTime);
        PointTheWay();
        TriggerWaitToShowGuidance();
        yield return Wait.Seconds(SwapTime);
    }

    IEnumerator ShowProgress(GoalInstance step)
    {
        TriggerWaitToShowGuidance();
        yield return Wait.Until(() => IsScreenClear);
        HideWhileMenuUp(show: true);
        shownProgress = step.currentAmount;
        yield return Summary.Fill(step);
    }

    IEnumerator Celebrate(GoalInstance step)
    {
        yield return ShowProgress(step);
        TriggerReward(step);
        yield return Wait.Seconds(CelebrationTime);
    }

    void TriggerReward(GoalInstance step)
    {
        world.RemoveUnclaimedReward(step);
        Summary.PayReward(step);
    }

    /// <summary>Asked again whenever the card comes back, because opening a menu puts the HUD's hints out.</summary>
    void PointTheWay()
    {
        if (shown is { IsReached: false, Type: GoalType.PlaceFurniture })
            hud.ShowFurnitureHint(true);
        else if (shown is { IsReached: false, Type: GoalType.CheckHeartsPanel })
            hud.GetStatusPanel()?.ShowHeartIconHint();
    }

    void TriggerWaitToShowGuidance()
    {
        StopGuidance();
        if (Node.IsActiveInHierarchy)
            guidance = After(ShowGuidanceCooldown, () => Hint.StartPulse(0));
    }

    void StopGuidance()
    {
        guidance?.Stop();
        Hint.Stop();
    }

    void Slide(bool onScreen, float seconds) =>
        AnimateMovement(new Vector2(0, onScreen ? GoalLayout.BannerShownY : GoalLayout.BannerHiddenY), seconds);
}
