namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Shows the queued dialogues one at a time.</summary>
public sealed class ModalDialogueController
{
    public bool IsShowingPanel => true;
}
