namespace Pawlour.Instances;

/// <summary>One boost's level, and when it was last started.</summary>
public sealed class BoostInfoInstance(string id)
{
    public string BoostID = id;
    public int CurrLevel = 1;

    /// <summary>In Unix seconds.</summary>
    public long BoostStartTimeStamp;

    /// <summary>Unused, but part of the save format.</summary>
    public string boostID = "";

    public BoostInfoInstance() : this("")
    {
    }

    public void SetBoostStartTime(long unixTimeStamp) => BoostStartTimeStamp = unixTimeStamp;
}
