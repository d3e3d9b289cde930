namespace Pawlour.Behaviours;

/// <summary>Points from the first card of the open tray to where it should be dragged.</summary>
public sealed class DragHint : BehaviourWidget
{
    // Pending: waits for the trays.
    public override void SetDisplayWidget(bool active) => Node.SetActive(false);
}
