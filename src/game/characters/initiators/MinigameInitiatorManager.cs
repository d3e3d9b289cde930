namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Offers minigames in the café.</summary>
public sealed class MinigameInitiatorManager
{
    public void CreateMinigameInitiator(ItemInstance? instance, MinigameType type)
    {
    }
}
