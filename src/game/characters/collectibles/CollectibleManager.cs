namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Drops and collects rewards.</summary>
public sealed class CollectibleManager
{
    public void InitializeLoadedCollectibleInstances()
    {
    }
}
