/*
 * Holds the world that each query and change of this class starts from, so replacing that one
 * object switches the whole game state. The methods here cover the inventory, the times at which
 * things last happened or are next due, the event counts and the analytics marks. The times are
 * only kept: nothing here compares them or acts on them, which is left to the callers.
 */
namespace Pawlour.Managers;

/// <summary>Owns the current world and is the way into it. The lists it hands out are copies; the records are not.</summary>
public sealed partial class WorldManager
{
    /// <summary>
    /// Records taken from the old world stay usable after this is replaced but no longer count, so
    /// fetch them again rather than hold on to them.
    /// </summary>
    public WorldInstance WorldInstance { get; set; } = new();

    /// <summary>
    /// Follows WorldInstance on each read, so it stays right after InitialiseState.
    /// </summary>
    ScheduleInstance Schedule => WorldInstance.ScheduleInstance;

    /// <summary>Starts a new game.</summary>
    public void InitialiseState() => WorldInstance = new WorldInstance();

    public void InitializeInventory(IEnumerable<UpgradeItemData> itemDataList) => GetInventory().InitializeInventory(itemDataList);

    public InventoryInstance GetInventory() => WorldInstance.InventoryInstance;

    public ScheduleInstance GetScheduleInstance() => Schedule;

    public TimeSpan GetCheatedTime() => Schedule.TimeCheated;

    /// <summary>
    /// Adds to a running total, and a negative span takes time back: a day forward and then a day
    /// back leaves the total where it was.
    /// </summary>
    public void CheatTime(TimeSpan span) => Schedule.TimeCheated += span;

    public DateTime GetLastVideoWatchedTime() => Schedule.LastVideoWatchedTime;

    public void SetLastVideoWatchedTime(DateTime time) => Schedule.LastVideoWatchedTime = time;

    public DateTime GetLastInterstitialWatchedTime() => Schedule.LastInterstitialWatchedTime;

    public void SetLastInterstitialWatchedTime(DateTime time) => Schedule.LastInterstitialWatchedTime = time;

    public DateTime GetLastVIPArrivalTime() => Schedule.LastVIPArrivalTime;

    public void SetLastVIPArrivalTime(DateTime time) => Schedule.LastVIPArrivalTime = time;

    public DateTime GetLastUniqueCustomerArrivalTime() => Schedule.LastUniqueCustomerArrivalTime;

    public void SetLastUniqueCustomerArrivalTime(DateTime time) => Schedule.LastUniqueCustomerArrivalTime = time;

    public DateTime GetLastVideoMinigamePlayTime() => Schedule.LastVideoMinigamePlayTime;

    public void SetLastVideoMinigemaPlayTime(DateTime time) => Schedule.LastVideoMinigamePlayTime = time;

    public DateTime GetNextTieredIAPTime() => Schedule.NextTieredIAPTime;

    public void SetNextTieredIAPTime(DateTime time) => Schedule.NextTieredIAPTime = time;

    public DateTime GetLastSnapshotIncentivisedShareTime() => Schedule.LastSnapshotIncentivisedShareTime;

    public void SetLastSnapshotIncentivisedShareTime(DateTime time) => Schedule.LastSnapshotIncentivisedShareTime = time;

    public void IncrementEvent(TrackedEvent trackedEvent, int amount = 1) =>
        WorldInstance.PlayerStatisticsInstance.IncrementStatistic(trackedEvent, amount);

    public int GetEventCount(TrackedEvent trackedEvent) => WorldInstance.PlayerStatisticsInstance.GetStatistic(trackedEvent);

    /// <summary>
    /// Shares its counter with GetTotalInteractionCount, so each call raises that total by one.
    /// </summary>
    public void NewInteraction() => IncrementEvent(TrackedEvent.CustomerInteraction);

    public int GetTotalInteractionCount() => GetEventCount(TrackedEvent.CustomerInteraction);

    /// <summary>
    /// No method here raises this count by itself; it grows when a caller passes the Minigame event
    /// to IncrementEvent.
    /// </summary>
    public int GetNumMinigamesCompleted() => GetEventCount(TrackedEvent.Minigame);

    public MarkAnalyticsInstance GetMarkInstance() => WorldInstance.MarkAnalyticsInstance;

    /// <summary>
    /// Keeps only the id, so RemoveFromWaitMarkList works with any data object that has the same
    /// id.
    /// </summary>
    public void AddToWaitMarkList(MarkAnalyticsData data) => GetMarkInstance().WaitToMarkList.Add(data.ID);

    public void RemoveFromWaitMarkList(MarkAnalyticsData data) => GetMarkInstance().WaitToMarkList.Remove(data.ID);

    /// <summary>
    /// Null means that the type has no list here, while an empty list means that the world holds
    /// none of that type. Each arm copies into a list of the base type, because a list of cats
    /// cannot itself be used as a list of items.
    /// </summary>
    public List<ItemInstance>? GetAllItemsOfType(ItemType itemType) => itemType switch
    {
        ItemType.Cats => [.. WorldInstance.CatInstanceDB.Items],
        ItemType.Furniture => [.. WorldInstance.FurnitureInstanceDB.Items],
        ItemType.FurnitureStorage => [.. WorldInstance.FurnitureStorageDB.Items],
        _ => null,
    };
}
