/*
 * Fills the panel that ItemsReceivedDialogueBase builds, adding one row per gift under the
 * scroll's content.
 */
namespace Pawlour.UI;

/// <summary>Shows a row for each gift.</summary>
public sealed class ItemsReceivedDialogue : ModalDialoguePanel
{
    const string NoDescription = "-";

    [Inject] readonly ReceivedItemRow.Factory rows = null!;

    public override void SetModalDialogueFields(ModalDialogueBase record)
    {
        base.SetModalDialogueFields(record);
        // A description of "-" means none; blanking the label after the base call keeps the dash
        // from showing.
        if (record.Description == NoDescription)
            Write("Description", "");

        foreach (var item in ((ItemsReceivedDialogueBase)record).Items)
            rows.Create(Node.Child("Items/Content"), item);
    }
}
