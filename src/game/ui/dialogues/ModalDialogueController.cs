namespace Pawlour.UI;

/// <summary>Shows the queued dialogues one at a time, oldest first, and reports one answer for each.</summary>
public sealed class ModalDialogueController() : UISceneController<ModalDialogueContainer>("ModalDialogueUI", BackPriority)
{
    const int BackPriority = 400;

    [Inject] readonly InputBlockerManager blockers = null!;

    readonly Queue<ModalDialogueBase> queue = [];
    readonly List<IDialogueHold> holds = [];
    List<string> unblockedNames = [];
    bool isWaitingForHolds;
    bool isHoldingPointer;

    /// <summary>The record on screen, or the last one shown.</summary>
    public ModalDialogueBase? CurrentModalBase { get; private set; }

    public ModalDialoguePanel? CurrentModalPanel => Panel?.Dialogue;

    /// <summary>Whether the current record has had its answer, and is only on its way out.</summary>
    public bool IsAnswered { get; private set; }

    public void AddModalDialogueToQueue(ModalDialogueBase record)
    {
        // Each level gained has a sign of its own, shown in turn; only the same level twice is one too many.
        if (record is LevelUpModalBase levelUp && IsShowingOrQueued<LevelUpModalBase>(shown => shown.Level == levelUp.Level)
            || IsSecond<CustomerBioBase>(record))
            return;

        queue.Enqueue(record);
        ShowNextModalDialogue();
    }

    /// <summary>Lets something keep the queue waiting while it is up; the queue goes on by itself once it is not.</summary>
    public void AddHold(IDialogueHold hold) => holds.Add(hold);

    public void RemoveHold(IDialogueHold hold)
    {
        holds.Remove(hold);
        ShowNextModalDialogue();
    }

    public bool ContainsOrIsShowingDialogueOfType<T>() => IsShowingDialogueOfType<T>() || queue.Any(record => record is T);

    public bool IsShowingDialogueOfType<T>() => IsShowing && CurrentModalBase is T;

    /// <summary>Answers the dialogue on screen. One that is still arriving leaves as soon as it has.</summary>
    public void TriggerCloseOfCurrentDialogue(bool accepted = false)
    {
        if (IsAnswered || CurrentModalPanel is not { IsActiveAndEnabled: true })
            return;

        IsAnswered = true;
        CurrentModalBase!.OnDialogueDismissed?.Invoke(accepted);
        unblockedNames.ForEach(blockers.RemoveObjectFromUnblockedList);
        Routine.Start(Leave());
    }

    /// <summary>
    /// Lets go of the layer that kept the pointer since the dialogue was taken, as its panel raises its own in the same step,
    /// so that the pointer is never free between the two.
    /// </summary>
    public void HandOverPointer()
    {
        if (!isHoldingPointer)
            return;

        isHoldingPointer = false;
        blockers.RemoveBlockingLayer(BlockerLayer.All, 0);
    }

    public override bool HandleOnBackButton()
    {
        if (!IsShowing)
            return false;

        TriggerCloseOfCurrentDialogue();
        return true;
    }

    protected override Node BuildLayout() =>
        Kit.Canvas(SceneName, Depth.Dialogue, CurrentModalBase!.BuildPanel().Inactive()).With(new ModalDialogueContainer());

    protected override IEnumerator? BeforeAnimatingIn() => CurrentModalPanel is { StandInPlace: { } standInPlace } panel
        ? DrawUnseen(() =>
        {
            panel.Node.SetActive(true);
            standInPlace();
        })
        : null;

    bool IsSecond<T>(ModalDialogueBase record) => record is T && ContainsOrIsShowingDialogueOfType<T>();

    bool IsShowingOrQueued<T>(Func<T, bool> matches) =>
        (IsShowing && CurrentModalBase is T shown && matches(shown)) || queue.OfType<T>().Any(matches);

    /// <summary>Whether something is up that the next dialogue waits for, as the developer menu is.</summary>
    public bool IsHeld => holds.Exists(static hold => hold.HoldsDialogues);

    void ShowNextModalDialogue()
    {
        if (IsShowing || queue.Count == 0)
            return;

        if (IsHeld)
        {
            if (!isWaitingForHolds)
                Routine.Start(ShowOnceFree());

            return;
        }

        var next = queue.Dequeue();

        // From now on the dialogue owns the pointer: while its scene loads and its art may be made unseen, under a layer with
        // no dim, which its panel takes over as it comes in.
        (CurrentModalBase, IsAnswered) = (next, false);
        blockers.CreateBlockingLayer(BlockerLayer.All, fade: false, visible: false);
        isHoldingPointer = true;
        ShowUI(FillPanel);
    }

    void FillPanel()
    {
        var panel = CurrentModalPanel!;
        unblockedNames = panel.Node.FindAllInChildren<CustomButton>().ConvertAll(button => button.Node.Name);
        unblockedNames.ForEach(blockers.AddObjectToUnblockedList);
        panel.SetModalDialogueFields(CurrentModalBase!);
    }

    IEnumerator ShowOnceFree()
    {
        isWaitingForHolds = true;
        while (IsHeld)
            yield return null;

        isWaitingForHolds = false;
        ShowNextModalDialogue();
    }

    IEnumerator Leave()
    {
        while (IsAnimatingIn)
            yield return null;

        HandOverPointer();
        HideUI(ShowNextModalDialogue);
    }
}
