namespace Pawlour.UI;

// Pending: only what the save and the economy call.
/// <summary>Opens and closes the cat collection.</summary>
public sealed class CatInventoryUIController
{
    public void RefreshCards()
    {
    }
}
