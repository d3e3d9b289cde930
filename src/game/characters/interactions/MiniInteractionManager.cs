namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Runs the little moments within a visit.</summary>
public sealed class MiniInteractionManager : ITickable
{
    public void Tick()
    {
    }

    public void CheckIfPlayerEligibleForMiniInteractions(float level)
    {
    }
}
