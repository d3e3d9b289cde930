namespace Nimbrel;

/// <summary>A gift from a friend.</summary>
public sealed class SocialMailBody : MailBody
{
    public string? fromName { get; set; }
    public string? friendPicUrl { get; set; }
    public string? giftId { get; set; }
}
