namespace Pawlour.UI;

/// <summary>Steps the developers' error viewer to the next stored error, or the previous one.</summary>
public sealed class ErrorViewerButton(bool next) : ButtonAction
{
    [Inject] readonly ModalDialogueController controller = null!;
    [Inject] readonly ErrorHandlerManager errors = null!;

    protected override void OnClick()
    {
        if (controller.IsAnswered)
            return;

        errors.DisplayError(next);
        controller.TriggerCloseOfCurrentDialogue(accepted: true);
    }
}
