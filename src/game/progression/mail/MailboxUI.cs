namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Shows what the mail brought.</summary>
public sealed class MailboxUI;
