namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes a basket's rewards.</summary>
public sealed class DeliveryRewardUIController
{
    public event Action? OnRewardPanelClosed { add { } remove { } }
}
