namespace Nimbrel;

/// <summary>What a mail carries.</summary>
public class MailBody
{
    public int mailType { get; set; }
}
