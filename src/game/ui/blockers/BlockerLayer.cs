namespace Pawlour.UI;

/// <summary>What a blocking layer covers.</summary>
public enum BlockerLayer
{
    All,

    /// <summary>Blocks buttons by a flag, and covers nothing.</summary>
    HUD,

    World,

    /// <summary>Stacks: one for each window, each hiding the one below.</summary>
    HUDandWorld,

    None,
}
