namespace Pawlour.Events;

/// <summary>A gift came by mail.</summary>
public sealed class MailboxItemReceivedEventArgs(string gift, string message) : EventArgs
{
    public string Gift { get; } = gift;
    public string Message { get; } = message;
}
