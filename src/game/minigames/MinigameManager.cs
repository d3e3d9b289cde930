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

    public bool IsMinigameWaitingToStart { get; set; }

    public void SetMinigameWaitingToStart(bool waiting) => IsMinigameWaitingToStart = waiting;

    public void RegisterForMinigame(MinigameType type, ItemInstance candidate)
    {
    }

    public void DeregisterForMinigame(MinigameType type, ItemInstance candidate)
    {
    }

    public void DeregisterForAllMinigames(ItemInstance candidate)
    {
    }

    public void StartMinigame(CatInstance cat, MinigameType type)
    {
    }

    public void CreateMinigame(CustomerInstance customer, MinigameType type)
    {
    }

    public void CreateMinigame(CatInstance cat, MinigameType type)
    {
    }

    public bool IsMinigameActive { get; set; }

    public bool StopMinigames { get; set; }
}
