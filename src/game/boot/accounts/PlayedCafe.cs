namespace Pawlour.Managers;

/// <summary>
/// Tells a café that was played from one that never was, as a server that lost or blanked a café sends it: such a
/// copy never takes the place of the café on this device, whatever its save number.
/// </summary>
public static class PlayedCafe
{
    /// <summary>No level gained, no star earned and nothing counted: a new café's state.</summary>
    public static bool IsUnplayed(WorldInstance world) =>
        world.InventoryInstance is { Level: <= 1, XP: <= 0 }
        && world.PlayerStatisticsInstance.TrackedStatistics.TrueForAll(statistic => statistic.EventCount <= 0);
}
