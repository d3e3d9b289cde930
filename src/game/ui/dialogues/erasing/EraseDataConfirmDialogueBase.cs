/*
 * Carries the texts and callback of the final erase question and builds its panel, with the
 * warning in its own colour.
 */
namespace Pawlour.UI;

/// <summary>The last question before the café is erased.</summary>
public sealed class EraseDataConfirmDialogueBase(string title, string description, string warning, Action<bool> callback)
    : ModalDialogueBase(title, description, true, ModalDialogueType.EraseDataConfirm, callback, description2: warning)
{
    /// <summary>
    /// "Confirm" gets no text key because the countdown writes its label, but it needs an icon,
    /// which the countdown hides and brings back.
    /// </summary>
    public override Node BuildPanel() => Kit.Dialogue("EraseDataConfirmPanel", null,
            Vignette.Pleading.Build(),
            DialogueLayout.Paragraph("Description"),
            DialogueLayout.Paragraph("Description2").Tinted(Theme.Brick),
            DialogueLayout.Answers(
                Kit.Button("Deny", "SETTINGS_ERASE_DATA_KEEP", ButtonKind.Back).With(new ModalDialogueButton(accepts: false)),
                Kit.Button("Confirm", null, ButtonKind.Danger, icon: "icons/cross_white").With(new ModalDialogueButton(accepts: true))))
        .With(new EraseDataConfirmDialogue());
}
