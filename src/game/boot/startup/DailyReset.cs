namespace Pawlour.Managers;

/// <summary>Gives each local day its new shop items, goals and first matches, once, however the clock is moved.</summary>
public sealed class DailyReset
{
    [Inject] readonly DayTurn days = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly GoalManager goals = null!;
    [Inject] readonly CatManager cats = null!;

    /// <summary>A date as the save holds it: 20240111 is 11 January 2024.</summary>
    public static long DayKey(DateTime date) => date.Year * 10000 + date.Month * 100 + date.Day;

    public void Check()
    {
        // The day is taken once the reset has run, since the shop and the goals ask whether it is due as they renew.
        if (days.IsDue)
        {
            Log.Info($"Daily reset for {DayKey(clock.GetLocalisedTime())}");
            shop.GetNewItems();
            goals.GetNewGoals(false);
            cats.RefreshMatchXPForAllCats();
            cats.ResetChanceToRefreshMatchXPFromStation();
        }

        days.Take();
    }
}
