namespace Pawlour.Managers;

/// <summary>
/// Tells a café that was played from one that never was, as a server that lost or blanked a café sends it: such a
/// copy never takes the place of the café on this device, whatever its save number.
/// </summary>
public static class PlayedCafe
{
    /// <summary>What a player does in a café. Sessions, screens and the welcome mail's gifts count in a new one too.</summary>
    static readonly TrackedEvent[] PlayedEvents =
    [
        TrackedEvent.CustomerInteraction, TrackedEvent.AdoptCat, TrackedEvent.CatLevelUp, TrackedEvent.ShopPurchase,
        TrackedEvent.PlaceFurniture, TrackedEvent.BasketOpened, TrackedEvent.Minigame,
    ];

    /// <summary>No level gained, no star earned and nothing of play counted: a new café's state.</summary>
    public static bool IsUnplayed(WorldInstance world) =>
        world.InventoryInstance is { Level: <= 1, XP: <= 0 }
        && world.PlayerStatisticsInstance.TrackedStatistics.TrueForAll(
            statistic => statistic.EventCount <= 0 || !PlayedEvents.Contains(statistic.TrackedEvent));
}
