/*
 * Carries a furniture ID beside the question and builds a panel whose picture is still empty.
 * FurnitureQuestionDialogue, attached in BuildPanel, reads FurnitureID back from this record and
 * fills the node named "Piece", so that name must match in both classes.
 */
namespace Pawlour.UI;

/// <summary>A question about a piece of furniture, asked over a picture of that piece.</summary>
public sealed class FurnitureQuestionBase(string title, string question, string furnitureID, Action<bool> answer)
    : ModalDialogueBase(title, question, true, ModalDialogueType.Notification, answer)
{
    const float PictureWidth = 300;
    const float PictureHeight = 220;

    public string FurnitureID => furnitureID;

    public override Node BuildPanel() => Kit.Dialogue("FurnitureQuestionDialogue", null,
            Kit.Backdrop("Backdrop", Theme.Wood).Sized(PictureWidth + 60, PictureHeight + 30)
                .Containing(Kit.Picture("Piece", null, PictureWidth, PictureHeight)),
            DialogueLayout.Paragraph("Description"),
            DialogueLayout.Buttons("DIALOGUE_OK", "DIALOGUE_CANCEL"))
        .With(new FurnitureQuestionDialogue());
}
