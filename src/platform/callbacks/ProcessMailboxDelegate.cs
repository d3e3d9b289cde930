namespace Nimbrel;

/// <summary>Receives the unread mail.</summary>
public delegate void ProcessMailboxDelegate(MailboxData reply);
