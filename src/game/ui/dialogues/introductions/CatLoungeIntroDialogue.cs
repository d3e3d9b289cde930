namespace Pawlour.UI;

/// <summary>Shows the three points of an introduction.</summary>
public sealed class CatLoungeIntroDialogue : ModalDialoguePanel
{
    public override void SetModalDialogueFields(ModalDialogueBase record)
    {
        base.SetModalDialogueFields(record);
        Write("Description3", ((CatLoungeIntroDialogueBase)record).Description3);
    }
}
