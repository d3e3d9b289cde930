/*
 * Tracks one goal: its terms are copied from a goal row when it is created, and currentAmount is
 * then compared with Amount to tell whether it is reached and collectable. A photo goal also has
 * an objective, kept as JSON in VarString and parsed on first use. The write hook puts the
 * objective back into VarString, and the read hook drops the parsed copy.
 */
namespace Pawlour.Instances;

/// <summary>A goal and the player's progress towards it.</summary>
public sealed class GoalInstance : ItemInstance
{
    public bool IsBurntIn;
    public float currentAmount;
    public bool RewardGiven;
    public bool SoloGoal;
    public bool LateTutorialGoal;
    public float SecondsToForceHelp = -1;
    public bool RewardDoubleCheck;
    public List<string> customerBioNamesUsed = [];
    long DayCreatedProxy;
    public GoalType Type;
    public string CatID = "";
    public CatTrait Trait;
    public Currency CollectType;
    public ItemRarity BasketRarity;
    public float Amount;
    public string RewardType = "";
    public bool RewardShown;
    public string Description = "";
    public IconSpriteType GoalIcon;
    public MinigameType Minigame;
    public TrackedEvent EventType;
    public int VarInt;

    /// <summary>For a photo goal, the objective as JSON.</summary>
    public string VarString = "";

    public GoalInstance()
    {
    }

    /// <summary>
    /// Copies the terms field by field, so the goal's checks use its own values and not the row. A
    /// new term in GoalInfoData must be copied here as well.
    /// </summary>
    public GoalInstance(GoalInfoData data, DateTime day) : base(data)
    {
        SoloGoal = data.SoloGoal;
        LateTutorialGoal = data.LateTutorialGoal;
        SecondsToForceHelp = data.SecondsToForceHelp;
        Type = data.Type;
        CatID = data.CatID;
        Trait = data.Trait;
        CollectType = data.CollectType;
        BasketRarity = data.BasketRarity;
        Amount = data.Amount;
        RewardType = data.RewardType;
        Description = data.Description;
        GoalIcon = data.GoalIcon;
        Minigame = data.Minigame;
        EventType = data.EventType;
        VarInt = data.VarInt;
        VarString = data.VarString;
        DayCreated = day;
    }

    public DateTime DayCreated
    {
        get => StoredTime.ToDate(DayCreatedProxy);
        set => DayCreatedProxy = StoredTime.FromDate(value);
    }

    /// <summary>
    /// An Amount of 0 is reached at once, which also keeps Fraction from dividing by zero. With 3
    /// of 12, Fraction is 0.25.
    /// </summary>
    public bool IsReached => currentAmount >= Amount;
    public bool IsCollectable => IsReached && !RewardGiven;

    /// <summary>How full the goal's bar is.</summary>
    public float Fraction => IsReached ? 1 : currentAmount / Amount;

    /// <summary>What a photo goal wants to see; none for any other goal.</summary>
    public SnapshotObjectiveInstance? SnapshotObjectiveInstance
    {
        // The parsed objective is kept in the backing field, so edits to it last until the next
        // read. When FromJson gives null nothing is kept, and the next get parses again.
        get => Type == GoalType.Photo ? field ??= SnapshotObjectiveInstance.FromJson(VarString) : null;
        set;
    }

    public override void OnBeforeWrite()
    {
        base.OnBeforeWrite();
        // Without an objective, as for other goal types or unreadable text, VarString keeps what
        // it had instead of being wiped.
        VarString = SnapshotObjectiveInstance?.ToJson() ?? VarString;
    }

    /// <summary>
    /// Forces the next get to parse the VarString that was just read; an objective parsed earlier
    /// would otherwise hide it.
    /// </summary>
    public override void OnAfterRead() => SnapshotObjectiveInstance = null;
}
