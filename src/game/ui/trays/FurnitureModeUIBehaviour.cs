namespace Pawlour.UI;

// Pending: the tray itself.
/// <summary>The tray of furniture cards.</summary>
public sealed class FurnitureModeUIBehaviour : UIBehaviour
{
    public bool IsDownShifted { get; private set; }
    public Node CardParent => Node;

    public void SetHintTextVisible(bool visible)
    {
    }
}
