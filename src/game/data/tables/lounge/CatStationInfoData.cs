/*
 * Maps station levels 1 to 10 to what each unlocks, either a reward ID or the word QUEUE for one
 * more place in the queue. Capacity comes from counting the QUEUE entries up to a level. The
 * reverse lookup runs that count over the levels to find the one that opens a given place.
 */
namespace Pawlour.Data;

/// <summary>A lounge station, and what each of its levels unlocks.</summary>
public sealed class CatStationInfoData : BaseData
{
    public const int MaxLevel = 10;
    public const string QueueUnlock = "QUEUE";

    public int LevelUnlocked;
    public int RequiredItemMultiplier;
    public string Name = "";

    /// <summary>How many seconds one cat stays.</summary>
    public int InteractionTime;

    public string Unlock_1 = "";
    public string Unlock_2 = "";
    public string Unlock_3 = "";
    public string Unlock_4 = "";
    public string Unlock_5 = "";
    public string Unlock_6 = "";
    public string Unlock_7 = "";
    public string Unlock_8 = "";
    public string Unlock_9 = "";
    public string Unlock_10 = "";
    public ActiveStatus IsActiveStatus;

    public string GetUnlockRewardID(int unlockNumber) => unlockNumber switch
    {
        1 => Unlock_1,
        2 => Unlock_2,
        3 => Unlock_3,
        4 => Unlock_4,
        5 => Unlock_5,
        6 => Unlock_6,
        7 => Unlock_7,
        8 => Unlock_8,
        9 => Unlock_9,
        10 => Unlock_10,
        _ => "",
    };

    /// <summary>
    /// With QUEUE at levels 2 and 5, level 4 gives 1 and level 5 gives 2. A level of 0 or below
    /// skips the loop and gives 0.
    /// </summary>
    public int GetQueueCapacityForStationLevel(int level)
    {
        if (level > MaxLevel)
        {
            // Here -1 marks a bad level, so a caller must not use it as a count.
            Log.Warning("Level invalid.");
            return -1;
        }

        var capacity = 0;
        for (var unlock = 1; unlock <= level; unlock++)
        {
            if (GetUnlockRewardID(unlock) == QueueUnlock)
                capacity++;
        }

        return capacity;
    }

    /// <summary>The level that opens the given place in the queue, counting from 1; -1 when none does.</summary>
    public int GetUnlockLevelForQueueUnlockNumber(int queueUnlockNumber) => Enumerable.Range(1, MaxLevel).FirstOrDefault(
        level => GetUnlockRewardID(level) == QueueUnlock && GetQueueCapacityForStationLevel(level) == queueUnlockNumber, -1);
}
