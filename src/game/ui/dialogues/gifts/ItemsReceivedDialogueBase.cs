/*
 * Holds the gift strings and sizes the scroll area for them, which ItemsReceivedDialogue then
 * fills.
 */
namespace Pawlour.UI;

/// <summary>A list of things that the player has just been given.</summary>
public sealed class ItemsReceivedDialogueBase(string title, string description, IReadOnlyList<string> items)
    : ModalDialogueBase(title, description, false, ModalDialogueType.ItemsReceived)
{
    const int RowsInView = 4;
    const float RowPitch = ReceivedItemRow.Height + Theme.Gap;

    /// <summary>Gift strings.</summary>
    public IReadOnlyList<string> Items => items;

    /// <summary>
    /// The list grows with the gifts up to 4.5 rows, and the cut-off half row shows that there is
    /// more to scroll to: two gifts give 2 * RowPitch + Gap, ten give 4.5 * RowPitch + Gap.
    /// </summary>
    public override Node BuildPanel() => Kit.Dialogue("ItemsReceivedDialogue", null,
            Vignette.Parcel.Build(),
            DialogueLayout.Paragraph("Description"),
            Kit.Scroll("Items", Theme.Gap).Tall(Math.Min(items.Count, RowsInView + 0.5f) * RowPitch + Theme.Gap),
            DialogueLayout.Buttons("DIALOGUE_THANKS"))
        .With(new ItemsReceivedDialogue());
}
