namespace Pawlour.UI;

/// <summary>Makes its button answer the dialogue that it is on.</summary>
public sealed class ModalDialogueButton(bool accepts) : ButtonAction
{
    [Inject] readonly ModalDialogueController controller = null!;

    public void CloseModal(bool accept)
    {
        if (controller.CurrentModalPanel is { IsAnimating: false })
            controller.TriggerCloseOfCurrentDialogue(accept);
    }

    protected override void OnClick() => CloseModal(accepts);
}
