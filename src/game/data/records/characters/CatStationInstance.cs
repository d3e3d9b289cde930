namespace Pawlour.Instances;

/// <summary>A lounge station; at level 0 it is still locked.</summary>
public sealed class CatStationInstance : ItemInstance
{
    public int Level;
    public int HeartsCollectedThisLevel;
    public int HeartsToCollect;

    /// <summary>The cat being served, then those that wait.</summary>
    public List<string> AssignedCats = [];

    long InteractionStartTimeProxy;

    public CatStationInstance()
    {
    }

    public CatStationInstance(CatStationInfoData data) : base(data)
    {
    }

    /// <summary>The attached row; ask only once start-up has attached it.</summary>
    public CatStationInfoData Info => (CatStationInfoData)Data!;

    public DateTime InteractionStartTime
    {
        get => StoredTime.ToDate(InteractionStartTimeProxy);
        set => InteractionStartTimeProxy = StoredTime.FromDate(value);
    }

    public bool QueueIsEmpty() => AssignedCats.Count == 0;

    public bool QueueIsFull() => AssignedCats.Count >= Info.GetQueueCapacityForStationLevel(Level);

    /// <summary>Negative once the current cat's turn is over.</summary>
    public TimeSpan GetTimeUntilCurrentInteractionEnds() => TimeUntilTurnsEnd(Math.Min(1, AssignedCats.Count));

    public TimeSpan GetTimeUntilAllInteractionsEnd() => TimeUntilTurnsEnd(AssignedCats.Count);

    TimeSpan TimeUntilTurnsEnd(int turns) => turns == 0
        ? TimeSpan.Zero
        : InteractionStartTime.AddSeconds(Info.InteractionTime * turns) - TimeManager.Instance.GetTime();
}
