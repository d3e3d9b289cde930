namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Decides when minigames are offered.</summary>
public sealed class MinigameManager : ITickable
{
    public void Tick()
    {
    }

    public void InitializeMinigameStates()
    {
    }

    public void CheckIfPlayerEligibleForMinigames()
    {
    }
}
