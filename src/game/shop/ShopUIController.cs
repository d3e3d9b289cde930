namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the shop.</summary>
public sealed class ShopUIController
{
    public void HideUI()
    {
    }
}
