namespace Pawlour.UI;

/// <summary>Opens and closes the lucky cat's screen.</summary>
public sealed class LuckyCatUIController : UISceneController<LuckyCatUIBehaviour>, IMapContextSwitchable
{
    public LuckyCatUIController() : base("LuckyCatUI") => ShouldKeepUILoadedWhenHiding = true;

    /// <summary>A roll under way keeps the screen, and keeps the back key from reaching anything behind it.</summary>
    public override bool HandleOnBackButton() => Panel is { WaitingForSequenceToComplete: true } || base.HandleOnBackButton();

    // The lucky cat lives in the lounge, so its screen is drawn unseen behind the cover that takes the player there: its
    // art is made then, not on the frame that first shows it.
    public bool ShouldWaitForContextSwitch() => true;

    public IEnumerator OnMapContextSwitchLoadingScreenShownAsync(MapID target)
    {
        if (target == MapID.Lounge)
            yield return DrawBehindCover(() => Panel?.ShowWall());
    }

    protected override Node BuildLayout() => LuckyCatLayout.Build(SceneName);

    [Inject]
    void ListenForMapSwitches(MapContextSwitchableManager switchables) => switchables.RegisterForMapContextSwitching(this);
}
