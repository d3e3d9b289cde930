namespace Pawlour.AI;

// Pending: only what the cats call.
/// <summary>Pays a reward out.</summary>
public sealed class CollectibleAI : AIBase
{
    public void Collect(CollectibleBehaviour behaviour)
    {
    }
}
