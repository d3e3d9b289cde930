namespace Pawlour;

/// <summary>One of the two maps that stand side by side in the main scene.</summary>
public enum MapID
{
    Cafe = 0,
    Lounge = 1,
}
