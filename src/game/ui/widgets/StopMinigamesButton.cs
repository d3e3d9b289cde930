namespace Pawlour.UI;

/// <summary>Makes its button stop minigames from being offered.</summary>
public sealed class StopMinigamesButton : ButtonAction
{
    [Inject] readonly MinigameManager minigames = null!;

    protected override void OnClick() => minigames.StopMinigames = true;
}
