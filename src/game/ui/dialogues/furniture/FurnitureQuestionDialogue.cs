namespace Pawlour.UI;

/// <summary>Puts the piece that the question is about into its picture.</summary>
public sealed class FurnitureQuestionDialogue : ModalDialoguePanel
{
    [Inject] readonly ResourceManager resources = null!;

    public override void SetModalDialogueFields(ModalDialogueBase record)
    {
        base.SetModalDialogueFields(record);
        Node.Child<Image>("Piece").Sprite = resources.GetPreviewOrDefaultSpriteFromFurnitureID(((FurnitureQuestionBase)record).FurnitureID);
    }
}
