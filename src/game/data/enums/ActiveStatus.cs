namespace Pawlour;

/// <summary>Whether a cat, a station or a boost is in the game.</summary>
public enum ActiveStatus
{
    Disabled = 0,
    Active = 1,
    ComingSoon = 2,
}
