namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Counts achievements and the weekly leaderboard.</summary>
public sealed class AchievementsManager
{
    public void IncrementHeartsEarnedTotal(long amount)
    {
    }
}
