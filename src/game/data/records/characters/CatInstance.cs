namespace Pawlour.Instances;

/// <summary>A cat that the player owns; at level 0 it is there to be adopted.</summary>
public sealed class CatInstance : ItemInstance
{
    public int Level = 1;
    long _totalHeartsEarned;
    long _heartsForLevel;
    public bool IsPinned;
    public bool IsAssignedToStation;
    long MatchTimeProxy;
    public bool GiveXPForNextMatch = true;
    public long UnlockTimestamp;

    public CatInstance()
    {
    }

    public CatInstance(CatInfoData data) : base(data)
    {
    }

    /// <summary>The attached row; ask only once start-up has attached it.</summary>
    public CatInfoData Info => (CatInfoData)Data!;

    public long TotalHeartsEarned => _totalHeartsEarned;
    public long HeartsForLevel => _heartsForLevel;

    public DateTime MatchTime
    {
        get => StoredTime.ToDate(MatchTimeProxy);
        set => MatchTimeProxy = StoredTime.FromDate(value);
    }

    public static int CompareLevel(CatInstance a, CatInstance b) => a.Level.CompareTo(b.Level);

    /// <summary>Counts hearts towards both the cat's life's work and its next level.</summary>
    public void IncrementTotalHeartsEarned(long hearts)
    {
        _totalHeartsEarned += hearts;
        _heartsForLevel += hearts;
    }

    public void UpdateHeartsForLevel(long hearts) => _heartsForLevel = hearts;
}
