namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the cat picker.</summary>
public sealed class CatSelectionUIController
{
    public bool IsShowing { get; set; }

    public void LoadUIWithoutShowing()
    {
    }
}
