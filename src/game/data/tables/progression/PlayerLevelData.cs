namespace Pawlour.Data;

/// <summary>A player level, whose id is its number: the experience it takes and its three rewards.</summary>
public sealed class PlayerLevelData : BaseData
{
    public int Level;

    /// <summary>The experience from the previous level to this one.</summary>
    public long XPRequired;

    public string Reward1 = "";
    public string Reward2 = "";
    public string Reward3Type = "";

    /// <summary>What the third reward is about; when that is of no use to the player, they get the alternate.</summary>
    public string Reward3ID = "";

    public string Reward3Alternate = "";
}
