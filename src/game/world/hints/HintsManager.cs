namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Shows the tap and drag hints.</summary>
public sealed class HintsManager
{
    public DragHint DragHint { get; } = new();
}
