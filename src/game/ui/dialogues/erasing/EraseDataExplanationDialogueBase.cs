/*
 * Builds a two-button dialogue whose continue button is drawn as dangerous and whose other button
 * keeps the data. The callback is required, unlike in EraseDataDoneDialogueBase, because there is
 * a choice to report.
 */
namespace Pawlour.UI;

/// <summary>Explains what erasing takes away.</summary>
public sealed class EraseDataExplanationDialogueBase(string title, string description, Action<bool> callback)
    : ModalDialogueBase(title, description, true, ModalDialogueType.EraseDataExplanation, callback)
{
    public override Node BuildPanel() => Kit.Dialogue("EraseDataExplanationPanel", null,
            Vignette.Packing.Build(),
            DialogueLayout.Paragraph("Description"),
            DialogueLayout.Buttons("DIALOGUE_CONTINUE", "SETTINGS_ERASE_DATA_KEEP", ButtonKind.Danger))
        .With(new ModalDialoguePanel());
}
