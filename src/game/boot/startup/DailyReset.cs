namespace Pawlour.Managers;

/// <summary>Gives each local day its new shop items, goals and first matches, once, however the clock is moved.</summary>
public sealed class DailyReset
{
    /// <summary>
    /// A stored day further ahead than this was stored by a clock that was wrong: a time zone or a day's slip never
    /// comes near it.
    /// </summary>
    const int MostDaysAhead = 3;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly GoalManager goals = null!;
    [Inject] readonly CatManager cats = null!;

    /// <summary>A date as the save holds it: 20240111 is 11 January 2024.</summary>
    public static long DayKey(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    public void Check()
    {
        // A clock set back must not hand out a day's stock again when it comes forward, so only a later day counts.
        var (inventory, now) = (world.GetInventory(), clock.GetLocalisedTime());
        var today = DayKey(now);
        if (IsFarAhead(inventory.LastDayMidnightRefreshDone, now))
        {
            // Otherwise a clock that was once far ahead would hold back every reset until that day came round.
            Log.Info($"The last daily reset was stored for {inventory.LastDayMidnightRefreshDone}, far ahead of {today}; the next is tomorrow's");
            inventory.LastDayMidnightRefreshDone = today;
        }

        if (today <= inventory.LastDayMidnightRefreshDone)
            return;

        Log.Info($"Daily reset for {today}");
        inventory.LastDayMidnightRefreshDone = today;
        shop.GetNewItems();
        goals.GetNewGoals(false);
        cats.RefreshMatchXPForAllCats();
        cats.ResetChanceToRefreshMatchXPFromStation();
    }

    /// <summary>
    /// Day keys sort as their days do, so a key past the one of a few days on is further ahead, or no day at all. The last
    /// days of the calendar have no few days on, and nothing stored can be far ahead of them.
    /// </summary>
    public static bool IsFarAhead(long stored, DateTime now) =>
        now <= DateTime.MaxValue.AddDays(-MostDaysAhead) && stored > DayKey(now.AddDays(MostDaysAhead));
}
