namespace Pawlour;

/// <summary>What an input blocker covers.</summary>
public enum BlockerLayer
{
    All = 0,
    HUD = 1,
    World = 2,
    HUDandWorld = 3,
    None = 4,
}
