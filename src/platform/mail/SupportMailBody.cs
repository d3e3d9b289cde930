namespace Nimbrel;

/// <summary>A message from support, with an item id in <see cref="data"/>.</summary>
public sealed class SupportMailBody : MailBody
{
    public string? message { get; set; }
    public string? data { get; set; }
    public int amount { get; set; }
}
