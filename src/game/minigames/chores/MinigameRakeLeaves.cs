namespace Pawlour.UI;

/// <summary>Rake up the leaves that have blown in.</summary>
public sealed class MinigameRakeLeaves : MinigameBase
{
    protected override void Awake() => Describe("RAKE_LEAVES"); // not content
}
