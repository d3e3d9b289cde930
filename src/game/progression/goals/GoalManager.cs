namespace Pawlour.Managers;

/// <summary>
/// Keeps the three goal slots, the bonus for finishing them all and the lounge's tutorial goal. It marks goals rewarded;
/// the card that the player collects from does the paying.
/// </summary>
public sealed partial class GoalManager
{
    public const int SlotCount = 3;

    static readonly GoalType[] LoungeGoalTypes =
        [GoalType.GoToMap, GoalType.UseLuckyCat, GoalType.UpgradeStation, GoalType.AssignToStation];

    readonly GoalInstance?[] slots = new GoalInstance?[SlotCount];

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly GoalCreator creator = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly TutorialUIController tutorial = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly DayTurn days = null!;
    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly GoalPopupUIController popup = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly AnalyticsManager analytics = null!;
    [Inject] readonly CatManager cats = null!;

    public event Action? OnGoalRemoved;
    public event Action? OnGoalsUpdated;

    /// <summary>The slots. A tutorial goal has the first, and leaves the others empty.</summary>
    public IReadOnlyList<GoalInstance?> Goals => slots;

    public GoalInstance? AllCompleteGoalInstance { get; private set; }
    public GoalInstance? LateTutorialGoalInstance { get; private set; }

    public static Dictionary<string, string> GetEventInfo(GoalInstance goal) => goal.SoloGoal
        ? new() { ["goalId"] = goal.ItemID, [AnalyticsManager.SpecialEventName] = $"goalId_{goal.ItemID}" }
        : new() { ["goalId"] = goal.ItemID };

    public void Setup()
    {
        var saved = world.GetInventory();
        if (saved.firstTimeGoalSetup)
            saved.BurntInGoalIDs.AddRange(data.GoalInfoDB.GetAllItemIDs());

        if (saved.firstTimeLateTutorialGoalSetup)
            saved.BurntInLateTutorialGoalIDs.AddRange(data.LateTutorialGoalInfoDB.GetAllItemIDs());

        saved.firstTimeGoalSetup = saved.firstTimeLateTutorialGoalSetup = false;
        Array.Clear(slots);
        GetNewGoals(forceNew: false);
        GetNewLateTutorialGoal();
        FollowOwnedCats();
    }

    /// <summary>Puts the saved goals back in their slots, drops yesterday's, and fills what is empty.</summary>
    public void GetNewGoals(bool forceNew)
    {
        var saved = world.GetAllGoals();
        AllCompleteGoalInstance = saved.Find(IsAllComplete) ?? GetNewAllCompleteGoal();
        saved.RemoveAll(IsAllComplete);

        var excluded = UnavailableTypes();
        foreach (var (slot, goal) in saved.Take(SlotCount).Index())
        {
            if (CheckGoalsDailyReset() || (forceNew && slots[slot] != null))
                Expire(slot, goal);
            else if (Seat(slot, goal, excluded).SoloGoal)
                return;
        }

        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (slots[slot] == null && creator.GetNewGoal(excluded) is { } goal && Seat(slot, goal, excluded).SoloGoal)
                return;
        }

        if (forceNew)
            tutorial.ShowGoal(LateTutorialGoalInstance);

        OnGoalRemoved?.Invoke();
        OnGoalsUpdated?.Invoke();
        RefreshHubButton();
    }

    /// <summary>Resumes the lounge's tutorial, or starts its next step if that is unlocked and no other tutorial runs.</summary>
    public void GetNewLateTutorialGoal()
    {
        if (!data.MiscConfigData.LoungeEnabled)
            return;

        LateTutorialGoalInstance = world.GetAllLateTutorialGoals().Find(goal => !IsAllComplete(goal));
        if (!IsCurrentSoloGoal())
            LateTutorialGoalInstance = creator.GetNewLateTutorialGoal();

        if (LateTutorialGoalInstance is not { } late)
            return;

        Follow(late);
        if (late.SoloGoal)
            tutorial.ShowGoal(late);
    }

    /// <summary>Marks a reached goal rewarded. Answers the goal itself or, for a tutorial step, the goal that follows it.</summary>
    public GoalInstance? GiveReward(GoalInstance? goal)
    {
        var result = goal;
        if (goal is { IsCollectable: true })
        {
            goal.RewardGiven = true;
            if (goal.SoloGoal)
            {
                result = FinishTutorialStep(goal);
            }
            else if (!IsAllComplete(goal))
            {
                IncrementAllGoalsComplete(1);
                cats.RefreshMatchXPForAllCats();
            }

            OnGoalsUpdated?.Invoke();
            statistics.SendEvent(TrackedEvent.GoalComplete, GetEventInfo(goal));
        }

        RefreshHubButton();
        return result;
    }

    public bool CheckGoalsReady() => Array.Exists(slots, goal => goal is { IsCollectable: true });

    public bool IsGoalActive(string goalID) => SlotOf(goalID) >= 0;

    public bool IsCurrentSoloGoal() => LateTutorialGoalInstance != null || Array.Exists(slots, goal => goal is { SoloGoal: true });

    /// <summary>Goals are the day's until a day that is due its reset: on a clock set back, yesterday's date is no new day.</summary>
    public bool CheckGoalsDailyReset() => days.IsDue && world.GetAllGoals()
        .Exists(goal => !IsAllComplete(goal) && !goal.SoloGoal && goal.DayCreated.Date != clock.GetLocalisedTime().Date);

    /// <summary>Empties the goal's slot and answers its index, or 0 if it has none.</summary>
    public int RemoveGoal(GoalInstance goal)
    {
        var slot = SlotOf(goal.ItemID);
        if (slot < 0)
            return 0;

        slots[slot] = null;
        return slot;
    }

    /// <summary>Logs how the player finds their way about, some of it only while they are learning to serve.</summary>
    public void SendAnalyticIfRelevant(TrackedEvent trackedEvent)
    {
        var isRelevant = trackedEvent switch
        {
            TrackedEvent.CustomerTapped or TrackedEvent.CatTapped or TrackedEvent.CatDragged => IsGoalActive(TutorialGoals.Assign),
            TrackedEvent.CatInventoryOpened or TrackedEvent.CatInfoOpened => true,
            _ => false,
        };
        if (isRelevant)
            analytics.LogAnalytic(trackedEvent);
    }

    static bool IsAllComplete(GoalInstance goal) => goal.Type == GoalType.AllComplete;

    [Inject]
    void Initialise()
    {
        events.OnEventStatusUpdated += HandleEventStatusUpdated;
        cats.OnNewCatAdoptedHandler += FollowOwnedCats;
    }

    int SlotOf(string goalID)
    {
        for (var slot = 0; slot < SlotCount; slot++)
        {
            if (slots[slot]?.ItemID == goalID)
                return slot;
        }

        return -1;
    }

    HashSet<GoalType> UnavailableTypes()
    {
        HashSet<GoalType> types = [GoalType.AllComplete];
        if (!data.MiscConfigData.LoungeEnabled)
            types.UnionWith(LoungeGoalTypes);

        if (!data.MiscConfigData.MinigamesEnabled)
            types.Add(GoalType.Minigame);

        return types;
    }

    GoalInstance Seat(int slot, GoalInstance goal, HashSet<GoalType> typesInUse)
    {
        slots[slot] = goal;
        typesInUse.Add(goal.Type);
        Follow(goal);
        if (goal.SoloGoal)
            tutorial.ShowGoal(goal);

        return goal;
    }

    /// <summary>A goal that was reached but never collected counts towards the new bonus, and its own reward lapses.</summary>
    void Expire(int slot, GoalInstance goal)
    {
        RemoveAllCompleteGoal();
        GetNewAllGoalsComplete();
        Unfollow(goal);
        if (!goal.SoloGoal)
            GiveReward(goal);

        world.RemoveGoal(goal);
        slots[slot] = null;
        menus.HubButton?.FirstTimeClicked = true;
    }

    GoalInstance? FinishTutorialStep(GoalInstance goal)
    {
        tutorial.ShowGoal(null);
        tutorial.PlayFeedback(goal);
        Unfollow(goal);

        GoalInstance? next;
        if (goal.LateTutorialGoal)
        {
            world.RemoveLateTutorialGoal(goal);
            GetNewLateTutorialGoal();
            next = LateTutorialGoalInstance;
        }
        else
        {
            world.RemoveGoal(goal);
            var slot = RemoveGoal(goal);
            GetNewGoals(forceNew: false);
            next = slots[slot];
        }

        OnGoalRemoved?.Invoke();
        return next;
    }

    void RefreshHubButton() => menus.HubButton?.SetButtonAlertStatus(CheckGoalsReady(), false);
}
