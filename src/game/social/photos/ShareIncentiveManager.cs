/*
 * Measures a cooldown from a stored share time, which the world manager holds, against the game's
 * clock. GiveSnapshotIncentive restarts the cooldown and pays without checking it, so its caller
 * must ask IsSharingIncentiveActive first.
 */
namespace Pawlour.Managers;

/// <summary>Pays fish for a posted photo, once in a while.</summary>
public sealed class ShareIncentiveManager
{
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly InventoryManager inventory = null!;

    TimeSpan Interval => TimeSpan.FromSeconds(data.MiscConfigData.IncentivisedShareIntervalSeconds);

    /// <summary>
    /// The comparison is strict: with an interval of 3600 seconds and a share at 12:00:00, the
    /// incentive is still off at 13:00:00 and on just after.
    /// </summary>
    public bool IsSharingIncentiveActive() => world.GetLastSnapshotIncentivisedShareTime() + Interval < clock.GetTime();

    public int GetIncentivisedShareReward() => data.MiscConfigData.IncentivisedShareReward;

    public void GiveSnapshotIncentive()
    {
        EndShapshotShareIncentive();
        inventory.ModifyCurrency(Currency.SC, GetIncentivisedShareReward());
    }

    public void EndShapshotShareIncentive() => world.SetLastSnapshotIncentivisedShareTime(clock.GetTime());

    /// <summary>
    /// Backdates the last share by one full interval, so the cooldown is over once the clock moves
    /// on.
    /// </summary>
    public void ForceIncentivisedShareRewardActive() => world.SetLastSnapshotIncentivisedShareTime(clock.GetTime() - Interval);

    public void ToggleIncentivisedShareRewardActive()
    {
        var wasActive = IsSharingIncentiveActive();
        Log.Info($"Toggle share incentive: {(wasActive ? "OFF" : "ON")}"); // not content
        if (wasActive)
            EndShapshotShareIncentive();
        else
            ForceIncentivisedShareRewardActive();
    }
}
