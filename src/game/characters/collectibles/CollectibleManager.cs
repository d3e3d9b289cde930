namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Drops and collects rewards.</summary>
public sealed class CollectibleManager
{
    public void InitializeLoadedCollectibleInstances()
    {
    }

    public CollectibleBehaviour CreateGhostCollectible(Currency currency, long amount, Vector2 spawnLocation, bool autoCollect) =>
        new Node("Ghost").Add(new CollectibleBehaviour());

    public CollectibleBehaviour CreateCollectible(Currency currency, long amount, Vector2 spawnLocation, bool autoCollect) =>
        new Node("Collectible").Add(new CollectibleBehaviour());
}
