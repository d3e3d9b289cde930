namespace Pawlour.UI;

/// <summary>Shows the queued dialogues one at a time, oldest first, and reports one answer for each.</summary>
public sealed class ModalDialogueController() : UISceneController<ModalDialogueContainer>("ModalDialogueUI", BackPriority)
{
    const int BackPriority = 400;

    [Inject] readonly InputBlockerManager blockers = null!;

    readonly Queue<ModalDialogueBase> queue = [];
    List<string> unblockedNames = [];

    /// <summary>The record on screen, or the last one shown.</summary>
    public ModalDialogueBase? CurrentModalBase { get; private set; }

    public ModalDialoguePanel? CurrentModalPanel => Panel?.Dialogue;

    /// <summary>Whether the current record has had its answer, and is only on its way out.</summary>
    public bool IsAnswered { get; private set; }

    public void AddModalDialogueToQueue(ModalDialogueBase record)
    {
        if (IsSecond<LevelUpModalBase>(record) || IsSecond<CustomerBioBase>(record))
            return;

        queue.Enqueue(record);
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

    public override bool HandleOnBackButton()
    {
        if (!IsShowing)
            return false;

        TriggerCloseOfCurrentDialogue();
        return true;
    }

    protected override Node BuildLayout() =>
        Kit.Canvas(SceneName, Depth.Dialogue, CurrentModalBase!.BuildPanel().Inactive()).With(new ModalDialogueContainer());

    bool IsSecond<T>(ModalDialogueBase record) => record is T && ContainsOrIsShowingDialogueOfType<T>();

    void ShowNextModalDialogue()
    {
        if (IsShowing || !queue.TryDequeue(out var next))
            return;

        (CurrentModalBase, IsAnswered) = (next, false);
        ShowUI(FillPanel);
    }

    void FillPanel()
    {
        var panel = CurrentModalPanel!;
        unblockedNames = panel.Node.FindAllInChildren<CustomButton>().ConvertAll(button => button.Node.Name);
        unblockedNames.ForEach(blockers.AddObjectToUnblockedList);
        panel.SetModalDialogueFields(CurrentModalBase!);
    }

    IEnumerator Leave()
    {
        while (IsAnimatingIn)
            yield return null;

        HideUI(ShowNextModalDialogue);
    }
}
