namespace Pawlour.Testing;

public static partial class Saves
{
    /// <summary>The player has served somebody, so cats do not ask for their first brush and the drag hint stays away.</summary>
    public static Save WithFirstVisitBehind(this Save save) =>
        save.With(world => world.PlayerStatisticsInstance.IncrementStatistic(TrackedEvent.CustomerInteraction, 1));
}
