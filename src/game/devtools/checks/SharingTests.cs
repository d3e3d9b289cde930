namespace Pawlour.Tests;

/// <summary>Switches the reward for sharing a photo by hand.</summary>
public sealed class SharingTests : Component
{
    [Inject] readonly ShareIncentiveManager shareIncentive = null!;

    public void AddShapshotShareIncentive() => shareIncentive.ForceIncentivisedShareRewardActive();

    public void RemoveSnapshotShareIncentive() => shareIncentive.EndShapshotShareIncentive();
}
