namespace Pawlour.Testing;

public sealed partial class Player
{
    ModalDialogueController Dialogues => Get<ModalDialogueController>();

    /// <summary>Waits until a dialogue, of this kind if one is named, is open and still.</summary>
    public ModalDialogueBase WaitForDialogue(ModalDialogueType? kind = null)
    {
        WaitUntil(
            () => Dialogues is { IsShowing: true, IsAnimating: false, IsAnswered: false, CurrentModalBase: { } shown }
                && (kind ?? shown.ModalType) == shown.ModalType,
            what: $"a dialogue {kind}");
        return Dialogues.CurrentModalBase!;
    }

    /// <summary>Taps a dialogue's confirm button, or its deny button, and waits until it has gone.</summary>
    public void Answer(ModalDialogueType? kind = null, bool accept = true) =>
        LeaveDialogue(kind, () => Tap(accept ? "ModalDialogueUI/Confirm" : "ModalDialogueUI/Deny"));

    /// <summary>Backs out of a dialogue, and waits until it has gone.</summary>
    public void DismissDialogue(ModalDialogueType? kind = null) => LeaveDialogue(kind, Back);

    void LeaveDialogue(ModalDialogueType? kind, Action leave)
    {
        WaitForDialogue(kind);
        var panel = Dialogues.CurrentModalPanel!;
        leave();
        WaitUntil(() => panel.IsDestroyed, what: "the dialogue to close");
    }
}
