namespace Pawlour.Managers;

/// <summary>
/// Says whether the local day has turned since the last daily reset, by the rule of <see cref="ResetDays"/>: the daily
/// reset, the shop's restock and the goals of the day all ask here, so that none of them counts a day its own way.
/// </summary>
public sealed class DayTurn
{
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly TimeManager clock = null!;

    long Today => DailyReset.DayKey(clock.GetLocalisedTime());

    /// <summary>Whether today has yet to have its reset. Asking changes nothing.</summary>
    public bool IsDue => ResetDays.Of(world.GetInventory()).On(Today).IsNewDay;

    /// <summary>Counts the clock's reading of today, and answers whether today's reset is to run now.</summary>
    public bool Take()
    {
        var saved = world.GetInventory();
        var (days, isNewDay) = ResetDays.Of(saved).On(Today);
        days.Keep(saved);
        return isNewDay;
    }
}
