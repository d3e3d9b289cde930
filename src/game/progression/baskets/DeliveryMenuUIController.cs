namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the baskets.</summary>
public sealed class DeliveryMenuUIController
{
    public void HideUI()
    {
    }
}
