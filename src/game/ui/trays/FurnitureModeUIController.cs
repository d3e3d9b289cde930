namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the furniture tray.</summary>
public sealed class FurnitureModeUIController
{
    public bool IsShowing { get; set; }

    public void LoadUIWithoutShowing()
    {
    }
}
