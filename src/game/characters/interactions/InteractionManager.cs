namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Runs the visits of customers with their cats.</summary>
public sealed class InteractionManager : ITickable
{
    public void Tick()
    {
    }

    public void InitializeLoadedCatInteractionInstances()
    {
    }

    public bool InteractionsLoaded => true;
}
