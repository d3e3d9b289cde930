using System.Globalization;

namespace Pawlour.Managers;

public sealed partial class GoalManager
{
    /// <summary>The goals whose events the statistics hub has been asked for.</summary>
    readonly HashSet<GoalInstance> followed = [];

    /// <summary>Advances the goals that an event counts for. A tutorial step that is reached completes by itself.</summary>
    public void ManageGoals(TrackedEvent trackedEvent, Dictionary<string, string>? values)
    {
        values ??= [];
        foreach (var goal in slots)
        {
            if (goal != null && Advance(goal, trackedEvent, values))
                popup.ShowGoalPopup(goal);
        }

        if (LateTutorialGoalInstance is { } late && LoungeGoalTypes.Contains(late.Type))
            Advance(late, trackedEvent, values);

        SettleTutorialStep(slots[0]);
        SettleTutorialStep(LateTutorialGoalInstance);
        OnGoalsUpdated?.Invoke();
        RefreshHubButton();
    }

    /// <summary>An adoption is a cat's first level, so a goal that hears of either hears of both.</summary>
    static TrackedEvent[] EventsOf(GoalInstance goal) => goal.EventType is TrackedEvent.CatLevelUp or TrackedEvent.AdoptCat
        ? [TrackedEvent.CatLevelUp, TrackedEvent.AdoptCat]
        : [goal.EventType];

    /// <summary>Whether the event is one step towards the goal.</summary>
    static bool Counts(GoalInstance goal, TrackedEvent trackedEvent, Dictionary<string, string> values)
    {
        return (trackedEvent, goal.Type) switch
        {
            (TrackedEvent.CustomerInteraction, GoalType.AssignCat) => Says("CatID", goal.CatID),
            (TrackedEvent.CustomerInteraction, GoalType.AssignTrait) => Says("CatTrait", goal.Trait),

            // The tutorial's first cat is had rather than counted, however it came (FollowOwnedCats).
            (TrackedEvent.CatLevelUp or TrackedEvent.AdoptCat, GoalType.AdoptCat) when goal.SoloGoal => false,

            // A cat's new level is reported again, with its number, when the celebration ends.
            (TrackedEvent.CatLevelUp or TrackedEvent.AdoptCat, GoalType.LevelUpCats or GoalType.AdoptCat) =>
                !values.ContainsKey("NewLevel"),
            (TrackedEvent.TakeSnapshot, GoalType.Photo) => goal.SnapshotObjectiveInstance is { } wanted && IsInPhoto(wanted),
            (TrackedEvent.Minigame, GoalType.Minigame) => Says("MinigameType", goal.Minigame),
            (TrackedEvent.BioOpened, GoalType.CheckBio) =>
                values.TryGetValue("CustomerName", out var name) && !goal.customerBioNamesUsed.Contains(name),
            (TrackedEvent.TapCollectable, GoalType.TapCollectable) => Says("Currency", goal.CollectType),
            (TrackedEvent.PlaceFurniture, GoalType.PlaceFurniture) =>
                goal.VarString == "" || values.GetValueOrDefault("VarString") == null || Says("VarString", goal.VarString),
            (TrackedEvent.MapSwitch, GoalType.GoToMap) => goal.LateTutorialGoal && Says("MapID", goal.VarString),
            (TrackedEvent.CustomerInteraction, GoalType.Assign)
                or (TrackedEvent.PlayerLevelUp, GoalType.LevelUpPlayer)
                or (TrackedEvent.AcquireFurniture, GoalType.BuyFurniture)
                or (TrackedEvent.BasketOpened, GoalType.OpenBaskets)
                or (TrackedEvent.BasketEarned, GoalType.EarnBasket)
                or (TrackedEvent.StartBasket, GoalType.StartBasket)
                or (TrackedEvent.CheckHeartsPanel, GoalType.CheckHeartsPanel)
                or (TrackedEvent.UseLuckyCat, GoalType.UseLuckyCat)
                or (TrackedEvent.UpgradeStation, GoalType.UpgradeStation)
                or (TrackedEvent.AssignCatToStation, GoalType.AssignToStation)
                or (TrackedEvent.CatReenergize, GoalType.Reenergize) => true,
            _ => false,
        };

        bool Says(string key, object expected) => values.GetValueOrDefault(key) == expected.ToString();

        bool IsInPhoto(SnapshotObjectiveInstance wanted) => values.ContainsKey("FULL_CAFE_STATUS") // not content
            ? wanted.RequiresFullCafe
            : wanted.AttemptContentMatch(values.Values.Select(json => RecordJson.Read<SnapshotContentInstance>(json)));
    }

    bool Advance(GoalInstance goal, TrackedEvent trackedEvent, Dictionary<string, string> values)
    {
        if (trackedEvent is TrackedEvent.EarnFurnitureToken or TrackedEvent.EarnSC or TrackedEvent.EarnHeart
            or TrackedEvent.EarnHC or TrackedEvent.EarnCatHeart)
        {
            return goal.Type == GoalType.Earn && Earn(goal, values);
        }

        if (!Counts(goal, trackedEvent, values))
            return false;

        if (goal.Type == GoalType.CheckBio)
            goal.customerBioNamesUsed.Add(values["CustomerName"]);

        goal.currentAmount++;
        return true;
    }

    bool Earn(GoalInstance goal, Dictionary<string, string> values)
    {
        if (values.GetValueOrDefault("EarnType") != goal.CollectType.ToString()
            || !long.TryParse(values.GetValueOrDefault("Amount"), CultureInfo.InvariantCulture, out var amount)
            || amount <= 0)
        {
            return false;
        }

        if (goal.SoloGoal && goal.CatID != "")
            goal.currentAmount = world.GetCatForItemID(goal.CatID)?.TotalHeartsEarned ?? goal.currentAmount;
        else
            goal.currentAmount += amount;

        return true;
    }

    /// <summary>
    /// Meets the tutorial's step to adopt a first cat as soon as the player has one: a cat given by an event, the shop or
    /// the developer menu is as much theirs as one adopted from its card, and the step names its cat only to point at it.
    /// </summary>
    void FollowOwnedCats()
    {
        if (slots[0] is not { SoloGoal: true, Type: GoalType.AdoptCat, IsReached: false } step || cats.GetAllAdoptedCats().Count == 0)
            return;

        step.currentAmount = step.Amount;
        SettleTutorialStep(step);
        OnGoalsUpdated?.Invoke();
        RefreshHubButton();
    }

    void SettleTutorialStep(GoalInstance? goal)
    {
        if (goal is not { SoloGoal: true })
            return;

        tutorial.PlayFeedback(goal);
        GiveReward(goal);
    }

    void Follow(GoalInstance goal)
    {
        if (followed.Add(goal))
            Array.ForEach(EventsOf(goal), statistics.AddTrackedEventToGoalTracking);
    }

    void Unfollow(GoalInstance goal)
    {
        if (followed.Remove(goal))
            Array.ForEach(EventsOf(goal), statistics.RemoveTrackedEventToGoalTracking);
    }
}
