namespace Pawlour.Behaviours;

// Pending: only what the trays call.
/// <summary>Points from a tray's first card to where it should go.</summary>
public sealed class DragHint
{
    public void TryShow()
    {
    }

    public void Hide()
    {
    }
}
