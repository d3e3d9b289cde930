namespace Pawlour.Managers;

/// <summary>Gives each local day its new shop items, goals and first matches, once, however the clock is moved.</summary>
public sealed class DailyReset
{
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
        var (inventory, today) = (world.GetInventory(), DayKey(clock.GetLocalisedTime()));
        if (today <= inventory.LastDayMidnightRefreshDone)
            return;

        Log.Info($"Daily reset for {today}");
        inventory.LastDayMidnightRefreshDone = today;
        shop.GetNewItems();
        goals.GetNewGoals(false);
        cats.RefreshMatchXPForAllCats();
        cats.ResetChanceToRefreshMatchXPFromStation();
    }
}
