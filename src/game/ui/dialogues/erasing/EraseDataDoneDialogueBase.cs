/*
 * Builds its panel from the plain layout with the nap picture and attaches the stock
 * ModalDialoguePanel, needing no panel class of its own.
 */
namespace Pawlour.UI;

/// <summary>Says how the erasing went.</summary>
public sealed class EraseDataDoneDialogueBase(string title, string description, Action<bool>? callback = null)
    : ModalDialogueBase(title, description, false, ModalDialogueType.EraseDataDone, callback)
{
    public override Node BuildPanel() => DialogueLayout.Plain("EraseDataDonePanel", Vignette.Nap).With(new ModalDialoguePanel());
}
