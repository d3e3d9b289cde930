namespace Pawlour.UI;

/// <summary>Opens and closes the lucky cat's screen.</summary>
public sealed class LuckyCatUIController : UISceneController<LuckyCatUIBehaviour>
{
    public LuckyCatUIController() : base("LuckyCatUI") => ShouldKeepUILoadedWhenHiding = true;

    /// <summary>A roll is always seen through to its card.</summary>
    /// <summary>A roll under way keeps the screen, and keeps the back key from reaching anything behind it.</summary>
    public override bool HandleOnBackButton() => Panel is { WaitingForSequenceToComplete: true } || base.HandleOnBackButton();

    protected override Node BuildLayout() => LuckyCatLayout.Build(SceneName);
}
