/*
 * Sends each game event on to those that want it. SetupEventLists must run first, as it fills
 * three sets from the event table; until then only goals, which add and remove their own events,
 * are served. SendEvent then tests each list in turn, so one event may reach analytics, the save,
 * goals and achievements. Tutorial marks take their own way through TrySendMarkEvent.
 */
using System.Globalization;

namespace Pawlour.Managers;

/// <summary>Routes what happens in play to analytics, the save's counters, goals and achievements.</summary>
public sealed class StatisticsManager
{
    readonly HashSet<TrackedEvent> analyticsEvents = [];
    readonly HashSet<TrackedEvent> countedEvents = [];
    readonly HashSet<TrackedEvent> achievementEvents = [];

    // One entry for each goal that wants the event, so that one goal ending does not deafen another.
    readonly List<TrackedEvent> goalEvents = [];

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly AnalyticsManager analytics = null!;
    [Inject] readonly GoalManager goals = null!;
    [Inject] readonly AchievementsManager achievements = null!;

    public void SetupEventLists()
    {
        foreach (var row in data.TrackedEventDB.Items)
        {
            if (row.Analytics)
                analyticsEvents.Add(row.TrackedEvent);

            // Achievements need the count even where Stats is off, because their progress is
            // worked out from it.
            if (row.Stats || row.Achievements)
                countedEvents.Add(row.TrackedEvent);

            if (row.Achievements)
                achievementEvents.Add(row.TrackedEvent);
        }
    }

    /// <summary>The event counts once, or as often as the payload's "Amount" says.</summary>
    public void SendEvent(TrackedEvent trackedEvent, Dictionary<string, string>? payload = null)
    {
        if (analyticsEvents.Contains(trackedEvent))
            SendAnalytic(trackedEvent, payload);

        // A payload with "Amount" of "3" adds 3; without that key it adds 1. Text that is not a
        // whole number throws, and the goals and achievements below are not reached.
        if (countedEvents.Contains(trackedEvent))
            world.IncrementEvent(trackedEvent, int.Parse(payload?.GetValueOrDefault("Amount") ?? "1", CultureInfo.InvariantCulture));

        if (goalEvents.Contains(trackedEvent))
            ManageGoals(trackedEvent, payload);

        // Stays after the count above, since the check reads the saved total, this event included.
        if (achievementEvents.Contains(trackedEvent))
            ManageAchievements(trackedEvent, payload);
    }

    /// <summary>Reports a step of the tutorial, if this player has not reached it before.</summary>
    public void TrySendMarkEvent(string? tutorialID, TrackedEvent trackedEvent)
    {
        // Ids whose row is not found are skipped, and of several matches the last in the waiting
        // list is taken.
        var mark = world.GetMarkInstance().WaitToMarkList
            .Select(data.MarkAnalyticsDB.GetByID)
            .LastOrDefault(row => row != null && row.TutorialID == tutorialID && row.EventType == trackedEvent);
        if (mark == null)
            return;

        analytics.LogAnalytic(mark.EventType, new() { [AnalyticsManager.SpecialEventName] = $"markId_{mark.ID}" });
        // Taking the mark off the list is what keeps it from being reported twice.
        world.RemoveFromWaitMarkList(mark);
    }

    public void AddTrackedEventToGoalTracking(TrackedEvent trackedEvent) => goalEvents.Add(trackedEvent);

    public void RemoveTrackedEventToGoalTracking(TrackedEvent trackedEvent) => goalEvents.Remove(trackedEvent);

    public void SendAnalytic(TrackedEvent trackedEvent, Dictionary<string, string>? payload = null) =>
        analytics.LogAnalytic(trackedEvent, payload);

    public void ManageGoals(TrackedEvent trackedEvent, Dictionary<string, string>? payload = null) =>
        goals.ManageGoals(trackedEvent, payload);

    /// <summary>
    /// The payload is not passed on: its amount is already in the saved count.
    /// </summary>
    public void ManageAchievements(TrackedEvent trackedEvent, Dictionary<string, string>? payload = null) =>
        achievements.CheckAchievementsForTrackedEvent(trackedEvent);
}
