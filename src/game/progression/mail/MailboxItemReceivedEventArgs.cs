namespace Pawlour.Managers;

/// <summary>A mail's words, or their key, and its gift string, which is empty when it carries nothing.</summary>
public readonly record struct MailboxItemReceivedEventArgs(string Gift, string Message);
