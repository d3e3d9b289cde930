namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Fetches the server's mail.</summary>
public sealed class MailboxManager
{
    public void CheckForMail()
    {
    }
}
