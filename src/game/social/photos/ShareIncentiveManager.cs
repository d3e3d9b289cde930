namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Rewards shared photos.</summary>
public sealed class ShareIncentiveManager
{
    public void ToggleIncentivisedShareRewardActive()
    {
    }

    public void ForceIncentivisedShareRewardActive()
    {
    }

    public void EndShapshotShareIncentive()
    {
    }
}
