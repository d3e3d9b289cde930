/*
 * Reaches the parts of the current world that follow deliveries, goals, unclaimed rewards, the
 * event, boosts and news. Earned and free deliveries have separate lists, and so do ordinary
 * goals, late tutorial goals and goals with a reward to claim, so moving a record means removing
 * it from one and adding it to the other. The lists returned are copies, while the trackers are
 * the live records, and a change to a tracker changes the world.
 */
namespace Pawlour.Managers;

public sealed partial class WorldManager
{
    public EarnedDeliveryTrackerInstance GetEarnedDeliveryTrackerInstance() => WorldInstance.EarnedDeliveryTrackerInstance;

    public void AddEarnedDelivery(DeliveryInstance basket) =>
        WorldInstance.EarnedDeliveryTrackerInstance.EarnedDeliveries.AddInstance(basket);

    public void RemoveEarnedDelivery(DeliveryInstance basket) =>
        WorldInstance.EarnedDeliveryTrackerInstance.EarnedDeliveries.RemoveInstance(basket);

    public List<DeliveryInstance> GetAllEarnedDeliveries() =>
        [.. WorldInstance.EarnedDeliveryTrackerInstance.EarnedDeliveries.Items];

    public FreeDeliveryTrackerInstance GetFreeDeliveryTrackerInstance() => WorldInstance.FreeDeliveryTrackerInstance;

    public void AddFreeDelivery(DeliveryInstance basket) =>
        WorldInstance.FreeDeliveryTrackerInstance.CurrentDeliveries.AddInstance(basket);

    public void RemoveFreeDelivery(DeliveryInstance basket) =>
        WorldInstance.FreeDeliveryTrackerInstance.CurrentDeliveries.RemoveInstance(basket);

    public List<DeliveryInstance> GetAllFreeDeliveries() =>
        [.. WorldInstance.FreeDeliveryTrackerInstance.CurrentDeliveries.Items];

    public void AddGoal(GoalInstance goal) => WorldInstance.GoalInstanceDB.AddInstance(goal);

    public void RemoveGoal(GoalInstance goal) => WorldInstance.GoalInstanceDB.RemoveInstance(goal);

    public List<GoalInstance> GetAllGoals() => [.. WorldInstance.GoalInstanceDB.Items];

    public void AddLateTutorialGoal(GoalInstance goal) => WorldInstance.LateTutorialGoalInstanceDB.AddInstance(goal);

    public void RemoveLateTutorialGoal(GoalInstance goal) => WorldInstance.LateTutorialGoalInstanceDB.RemoveInstance(goal);

    public List<GoalInstance> GetAllLateTutorialGoals() => [.. WorldInstance.LateTutorialGoalInstanceDB.Items];

    /// <summary>
    /// Leaves both goal lists alone, so a caller that retires a goal must also remove it from the
    /// list it came from.
    /// </summary>
    public void AddUnclaimedReward(GoalInstance goal) => WorldInstance.UnclaimedRewards.UnclaimedRewardList.Add(goal);

    public void RemoveUnclaimedReward(GoalInstance goal) => WorldInstance.UnclaimedRewards.UnclaimedRewardList.Remove(goal);

    public List<GoalInstance> GetUnclaimedRewards() => [.. WorldInstance.UnclaimedRewards.UnclaimedRewardList];

    public IGEventTrackerInstance GetIGEventStatus() => WorldInstance.IGEventTrackerInstance;

    /// <summary>
    /// The assignment is also the result, so the caller receives the new tracker already in place.
    /// A tracker fetched earlier through GetIGEventStatus no longer belongs to the world, and
    /// changes to it are lost.
    /// </summary>
    public IGEventTrackerInstance ResetIGEventStatus() => WorldInstance.IGEventTrackerInstance = new IGEventTrackerInstance();

    public BoostInfoInstance GetBoostInfoInstanceForBoostID(string boostID) =>
        WorldInstance.BoostsTrackerInstance.GetBoostInstanceForID(boostID);

    public DateTime GetLastRegisteredNewsStoryDate() => WorldInstance.NewsTrackerInstance.LastNewsStoryDateTime;

    /// <summary>
    /// Overwrites the date without comparing, so an earlier one moves the mark back.
    /// </summary>
    public void SetLastRegisteredNewsStoryDate(DateTime date) => WorldInstance.NewsTrackerInstance.LastNewsStoryDateTime = date;

    /// <summary>
    /// Asking and recording are separate steps: whoever gives a news reward asks here first and
    /// then calls AddNewsIDClaimed, or the story would still count as unclaimed.
    /// </summary>
    public bool IsNewsIDClaimed(int id) => WorldInstance.NewsTrackerInstance.RewardsNewsIds.Contains(id);

    public void AddNewsIDClaimed(int id) => WorldInstance.NewsTrackerInstance.RewardsNewsIds.Add(id);
}
