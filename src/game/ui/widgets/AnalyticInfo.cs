namespace Pawlour.UI;

/// <summary>Says on its label that analytics are off, if they are.</summary>
public sealed class AnalyticInfo : Component
{
    [Inject] readonly AnalyticsManager analytics = null!;

    protected override void Start()
    {
        Node.Get<Label>()!.Text = "Analytics: Off";
        Node.SetActive(!analytics.ShouldSendAnalytics() && !DeviceManager.IsAmazon());
    }
}
