namespace Pawlour;

/// <summary>The state of the club membership.</summary>
public enum MCBState
{
    Member = 0,
    NonMember = 1,
    AwaitingRenewal = 2,
}
