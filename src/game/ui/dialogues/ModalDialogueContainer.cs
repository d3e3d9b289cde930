namespace Pawlour.UI;

/// <summary>The dialogue screen's root: it blocks everything else while its one dialogue comes and goes.</summary>
public sealed class ModalDialogueContainer : UIBehaviour
{
    [Inject] readonly ModalDialogueController dialogues = null!;

    public ModalDialoguePanel Dialogue => field ??= Node.FindInChildren<ModalDialoguePanel>(includeInactive: true)!;

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        dialogues.HandOverPointer();
        RaiseBlocker(BlockerLayer.All);
        Dialogue.Node.SetActive(true);
        yield return Dialogue.AnimateIn();
    }

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        ReleaseBlocker(dialogues.CurrentModalBase!.AnimationDuration);
        yield return Dialogue.AnimateOut();
    }
}
