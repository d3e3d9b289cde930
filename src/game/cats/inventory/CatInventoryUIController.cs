namespace Pawlour.UI;

// Pending: only what its callers need so far.
/// <summary>Opens and closes the cat collection.</summary>
public sealed class CatInventoryUIController
{
    public void RefreshCards()
    {
    }

    public bool IsShowing { get; set; }

    public void LoadUIWithoutShowing()
    {
    }
}
