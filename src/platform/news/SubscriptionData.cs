namespace Nimbrel;

/// <summary>The reply to a newsletter sign-up.</summary>
public sealed class SubscriptionData : ReturnedData
{
    public bool success { get; set; }
    public string? message { get; set; }
}
