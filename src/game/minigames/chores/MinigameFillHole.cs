namespace Pawlour.UI;

/// <summary>Shovel the earth back into a hole that a cat has dug.</summary>
public sealed class MinigameFillHole : MinigameBase
{
    protected override void Awake() => DescribeMess("FILL_HOLE"); // not content
}
