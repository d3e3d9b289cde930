namespace Pawlour.Behaviours;

/// <summary>Marks the line between the lounge and the café.</summary>
public sealed class MapContextSeparator : Component
{
    protected override void Awake() => MapContextManager.SetMapContextSeparationPoint(Node.Position);
}
