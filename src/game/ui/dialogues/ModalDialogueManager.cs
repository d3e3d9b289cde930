namespace Pawlour.Managers;

// Pending: only what its callers need so far.
/// <summary>Queues the dialogues.</summary>
public sealed class ModalDialogueManager
{
    public void CreateNotificationDialogue(string title, string description, bool canDeny = false, Action<bool>? callback = null)
    {
    }

    public void CreateAlertDialogue(string title, string description, Action<bool>? callback = null)
    {
    }

    public void CreateErrorViewerDialogue(string title, string description, bool canDeny, Action<bool>? callback)
    {
    }

    public void CreateFirstTimePlayingDialogue()
    {
    }
}
