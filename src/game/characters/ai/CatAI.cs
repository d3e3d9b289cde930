namespace Pawlour.AI;

// Pending: only what the save and the economy call.
/// <summary>Decides what a cat does.</summary>
public sealed class CatAI : AIBase
{
    public InteractionInstance? InteractionInstance { get; set; }
}
