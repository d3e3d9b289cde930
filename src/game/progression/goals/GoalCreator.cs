namespace Pawlour.Managers;

/// <summary>Makes goals and adds them to the save: the scripted ones in table order, and then daily ones drawn from rules.</summary>
public sealed partial class GoalCreator
{
    public const int AllCompleteTarget = 3;

    /// <summary>A visit with no more than this left does not count as the tutorial's, as its note would beat the next step.</summary>
    const int VisitSecondsLeft = 10;

    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly TimeManager clock = null!;
    [Inject] readonly MapContextManager maps = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ResourceManager resources = null!;

    /// <summary>Makes an amount look chosen: fives up to a hundred, and tens up to a thousand.</summary>
    public static int DoSmartRoundingOnInt(int n) => n switch
    {
        <= 10 or >= 1000 => n,
        <= 100 => (int)Math.Round(n / 5.0) * 5,
        _ => (int)Math.Round(n / 10.0) * 10,
    };

    /// <summary>None only when the script is used up and no rule at all can be built.</summary>
    public GoalInstance? GetNewGoal(IReadOnlyCollection<GoalType> typesToIgnore)
    {
        var script = world.GetInventory().BurntInGoalIDs;
        if (NextRow(script, data.GoalInfoDB) is not { } row)
            return DrawTemplate(typesToIgnore) is { } template ? Saved(Record(template)) : null;

        script.RemoveAt(0);
        var goal = Scripted(row);
        if (!row.SoloGoal)
            goal.Description = texts.GetString(row.Description);

        return Saved(goal);
    }

    /// <summary>The next step of the lounge's tutorial, once the player has reached its level.</summary>
    public GoalInstance? GetNewLateTutorialGoal()
    {
        var script = world.GetInventory().BurntInLateTutorialGoalIDs;
        if (NextRow(script, data.LateTutorialGoalInfoDB) is not { } row || inventory.GetPlayerLevel() < row.LevelUnlocked)
            return null;

        script.RemoveAt(0);
        var goal = Scripted(row);
        world.AddLateTutorialGoal(goal);
        return goal;
    }

    public GoalInstance? CreateAllCompleteGoal()
    {
        if (data.GoalCreationDB.Items.FindAll(rule => rule.GoalType == GoalType.AllComplete).RandomItem() is { } drawn)
            return CreateAllCompleteGoal(drawn);

        Log.Warning("GoalCreator: there is no rule for the all-complete goal");
        return null;
    }

    public GoalInstance CreateAllCompleteGoal(GoalCreationData rule) => Saved(Record(new GoalInfoData
    {
        ID = rule.ID,
        Type = GoalType.AllComplete,
        Amount = AllCompleteTarget,
        RewardType = DrawReward(rule),
        Description = texts.Format("GOAL_ALLCOMPLETE", AllCompleteTarget),
        GoalIcon = IconSpriteType.SC,
    }));

    /// <summary>What the player has already done towards a tutorial step before being asked.</summary>
    public float GetInitialAmountForSoloGoal(GoalInfoData row) => row.Type switch
    {
        GoalType.Assign => world.GetAllCatInteractions().Count(visit => SecondsLeft(visit) > VisitSecondsLeft),
        GoalType.Earn => world.GetCatForItemID(row.CatID)?.TotalHeartsEarned ?? 0,
        GoalType.LevelUpCats => world.GetAllCats().Count(cat => cat.Level > 1),
        GoalType.OpenBaskets when row.ID != TutorialGoals.OpenBasket && world.GetAllEarnedDeliveries().Count == 0 => 1,
        GoalType.StartBasket => world.GetAllEarnedDeliveries().Count(basket => basket.TimerIsCountingDown),
        GoalType.GoToMap when maps.CurrentMapContext == MapID.Lounge => 1,
        GoalType.UpgradeStation when world.GetCatStationInstance(row.VarString) is { Level: > 0 } => 1,
        GoalType.AssignToStation => world.GetCatStationInstance(row.VarString)?.AssignedCats.Count ?? 0,
        _ => 0,
    };

    /// <summary>The row at the front of a script, passing over any that the table has lost since the script was saved.</summary>
    static GoalInfoData? NextRow(List<string> script, DataProvider<GoalInfoData> table)
    {
        while (script.Count > 0)
        {
            if (table.GetByID(script[0]) is { } row)
                return row;

            Log.Warning($"GoalCreator: skipping the unknown goal {script[0]}");
            script.RemoveAt(0);
        }

        return null;
    }

    int SecondsLeft(CatInteractionInstance visit) =>
        (int)(visit.InteractionStartTime + visit.InteractionSuspendDuration + visit.SessionTime - clock.GetTime()).TotalSeconds;

    GoalInstance Scripted(GoalInfoData row)
    {
        var goal = Record(row);
        goal.IsBurntIn = true;
        goal.currentAmount = row.SoloGoal ? GetInitialAmountForSoloGoal(row) : 0;
        return goal;
    }

    // Goals expire by the local date, so that is the one they carry.
    GoalInstance Record(GoalInfoData template) => new(template, clock.GetLocalisedTime());

    GoalInstance Saved(GoalInstance goal)
    {
        world.AddGoal(goal);
        return goal;
    }
}
