namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the hub.</summary>
public sealed class HubUIController
{
    public void HideUI()
    {
    }
}
