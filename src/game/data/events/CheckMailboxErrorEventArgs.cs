namespace Pawlour.Events;

/// <summary>The mailbox could not be checked.</summary>
public sealed class CheckMailboxErrorEventArgs(MailboxData reply) : RemoteErrorEventArgs<MailboxData>(reply);
