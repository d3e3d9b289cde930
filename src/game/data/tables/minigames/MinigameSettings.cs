namespace Pawlour.Data;

/// <summary>When and where a minigame is offered.</summary>
public sealed class MinigameSettings : BaseData
{
    public MinigameType Type;
    public bool Enabled = true;
    public float MinPlayerLevel;

    /// <summary>The seconds between offers.</summary>
    public float Cadence;

    public MapID[] ValidMapIDs = [];

    [NotStored] public bool PlayerMeetsLevelRequirement;
}
