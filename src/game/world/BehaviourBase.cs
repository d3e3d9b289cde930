namespace Pawlour.Behaviours;

// Pending: only what the save and the economy call.
/// <summary>The scene object of a thing in the world.</summary>
public class BehaviourBase : Component
{
    public ItemInstance? ItemInstance { get; set; }

    public AIBase? AI { get; set; }
}
