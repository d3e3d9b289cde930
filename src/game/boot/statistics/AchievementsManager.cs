/*
 * Turns saved counts and milestones into achievement progress, and sends the week's heart total to
 * a leaderboard. DoSetup starts a silent sign-in; success leads through HandleSignIn and
 * LoadAchievements to CatchUp, which notes what is already completed and checks each row. Later
 * checks come one tracked event at a time through CheckAchievementsForTrackedEvent. The
 * leaderboard runs apart from this, from Tick, and works on the total and week number kept in the
 * inventory.
 */
namespace Pawlour.Managers;

/// <summary>Reports achievements, and the week's hearts, to the games service.</summary>
public sealed class AchievementsManager : ITickable
{
    const string WeeklyHeartsLeaderboard = "CLM_WEEKLY_HEARTS"; // not content
    const long FirstWeekStart = 1710122400;
    const long SecondsPerWeek = 604800;
    const float LeaderboardPeriod = 20;

    /// <summary>
    /// Ids the service has answered as completed, filled by CatchUp; Check passes over them.
    /// </summary>
    readonly HashSet<string> completed = [];

    [Inject] readonly IGamesService service = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly StationManager stations = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly TimeManager clock = null!;

    float lastCheckTime;
    /// <summary>
    /// Not saved, so it is 0 on each run, and a saved total above 0 is sent again once signed in.
    /// </summary>
    long lastSubmittedHearts;

    InventoryInstance Inventory => world.GetInventory();

    public void DoSetup()
    {
        completed.Clear();
        SignIn(silent: true);
    }

    public bool HasGamesService => service.IsPresent;

    public bool IsSocialAuthenticated() => service.IsAuthenticated;

    public void SignIn(bool silent, Action<bool>? onAnswered = null)
    {
        // HandleSignIn runs before onAnswered, which may be null. If the player is already signed
        // in, neither is called.
        if (!service.IsAuthenticated)
            service.Authenticate(silent, HandleSignIn + onAnswered);
    }

    public void ViewAchievementsDashboard()
    {
        Log.Info("ViewAchievementsDashboard() Called");
        service.ShowAchievements();
    }

    public void ViewLeaderboardsDashboard()
    {
        Log.Info("ViewLeaderboardsDashboard() Called");
        service.ShowLeaderboards();
    }

    /// <summary>The service offers no way to take an achievement back.</summary>
    public void ResetAchievements()
    {
    }

    public void CheckAchievementsForTrackedEvent(TrackedEvent trackedEvent)
    {
        // Several rows may share one event, such as steps with rising targets, so the loop goes on
        // after a match.
        foreach (var row in data.AchievementsDataDB.Items)
        {
            if (row.TrackedEvent == trackedEvent)
                Check(row);
        }
    }

    public void IncrementHeartsEarnedTotal(long amount) => Inventory.CurrentWeeklyHeartTotal += amount;

    public void Tick()
    {
        if (Time.SinceStart - lastCheckTime < LeaderboardPeriod)
            return;

        lastCheckTime = Time.SinceStart;
        TryToSendLeaderboardUpdate();
    }

    void TryToSendLeaderboardUpdate()
    {
        // Whole weeks since FirstWeekStart, in seconds: 864000 seconds after it, ten days, gives
        // 1.
        var week = (int)((clock.GetUnixTime() - FirstWeekStart) / SecondsPerWeek);
        // A change of week only resets the total. Scores go out from the next period on.
        if (Inventory.WeekOfLastLeaderboardSub != week)
        {
            (Inventory.WeekOfLastLeaderboardSub, Inventory.CurrentWeeklyHeartTotal) = (week, 0);
            Log.Info($"Leaderboard: New week. Resetting to {week}");
        }
        else if (Inventory.CurrentWeeklyHeartTotal != lastSubmittedHearts && service.IsAuthenticated)
        {
            // Set only when a score goes out, so a total earned while signed out is still sent
            // after signing in.
            lastSubmittedHearts = Inventory.CurrentWeeklyHeartTotal;
            service.ReportScore(WeeklyHeartsLeaderboard, lastSubmittedHearts);
        }
    }

    void HandleSignIn(bool succeeded)
    {
        if (succeeded)
        {
            Log.Info("AchievementsManager: Successful SocialAuthenticatation");
            service.LoadAchievements(CatchUp);
        }
        else
        {
            Log.Info("AchievementsManager: Failed to authenticate");
            Inventory.ShouldAutoSocialSignIn = false;
        }
    }

    void CatchUp(IReadOnlyDictionary<string, bool> achievements)
    {
        // With an empty answer no row is checked here; progress then waits for tracked events.
        if (achievements.Count == 0)
        {
            Log.Info("No achievements returned");
            return;
        }

        completed.UnionWith(achievements.Where(entry => entry.Value).Select(entry => entry.Key));
        data.AchievementsDataDB.Items.ForEach(Check);
    }

    void Check(AchievementsData row)
    {
        if (!service.IsAuthenticated || completed.Contains(row.ID))
            return;

        // A milestone counts as 1 or 0, the rest by the save's event count. With a target of 8, a
        // count of 3 gives 37.5 percent, and 12 gives 150, cut to 100.
        var amount = row.AchievementType == AchievementType.Milestone
            ? HasReached(row.ID) ? 1 : 0
            : world.GetEventCount(row.TrackedEvent);
        var percent = Math.Min(100.0 * amount / row.Target, 100);
        if (percent > 0)
        {
            service.ReportProgress(settings.ChinaOnly ? $"{row.GooglePlayID}_B" : row.GooglePlayID, percent, static succeeded =>
                Log.Info(succeeded ? "Successfully reported achievement progress" : "Failed to report achievement"));
        }
    }

    /// <summary>
    /// An id without a case here stays at 0 percent, so a new milestone row is not reported until
    /// it gets one.
    /// </summary>
    bool HasReached(string milestone) => milestone switch
    {
        "CLM_COMPLETE_TUTORIAL" => Inventory.Level >= 3,
        "CLM_EXPAND_CAFE_FIRST" => Inventory.expansionLevelCafe > 1,
        "CLM_EXPAND_CAFE_FULLY" => Inventory.expansionLevelCafe > 8,
        "CLM_UNLOCK_CAT_LOUNGE" => stations.IsCatLoungeUnlocked(),
        "CLM_DISCOVER_FIRST_VIP" => world.WorldInstance.VIPCustomerDB.Items.Any(vip => vip.HasDoneFirstSession),
        "CLM_VIP_DISCOVER_ALLTRAITS" => world.WorldInstance.VIPCustomerDB.Items.Any(vip => vip.UnlockedTraits.Length >= 4),
        "CLM_MAXLEVEL_CAT" => world.WorldInstance.CatInstanceDB.Items.Any(cat => cat.Level >= 10),
        _ => false,
    };
}
