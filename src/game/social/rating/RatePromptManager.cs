namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Asks the player to rate the game.</summary>
public sealed class RatePromptManager
{
    public void DebugForceShowRatePrompt()
    {
    }
}
