/*
 * Holds one mail's details and body; MailType reads through to the body's mailType.
 */
namespace Nimbrel;

/// <summary>One unread mail.</summary>
public sealed class MailItem
{
    public int created_on { get; set; }
    public int id { get; set; }
    public string? sender { get; set; }
    public MailBody data { get; set; } = new();

    public int MailType => data.mailType;
}
