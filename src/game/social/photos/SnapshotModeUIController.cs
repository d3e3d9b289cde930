namespace Pawlour.UI;

/// <summary>Opens and closes the photo mode, which has the screen to itself.</summary>
public sealed class SnapshotModeUIController() : UISceneController<SnapshotUIBehaviour>("SnapshotModeUI", BackPriority)
{
    const int BackPriority = 150;

    [Inject] readonly HUDUIController hud = null!;

    /// <summary>Just before a picture is taken; true for a panorama.</summary>
    public event Action<bool>? OnSnapshotReady;

    public event Action<bool>? OnSnapshotComplete;

    public override void ShowUI(Action? onLoaded = null)
    {
        if (IsShowing)
            return;

        hud.SetHUDVisible(false);
        base.ShowUI(() =>
        {
            Panel!.OnSnapshotReady += fullCafe => OnSnapshotReady?.Invoke(fullCafe);
            Panel.OnSnapshotComplete += fullCafe => OnSnapshotComplete?.Invoke(fullCafe);
            onLoaded?.Invoke();
        });
    }

    public override void HideUI(Action? onUnloaded = null)
    {
        // Whatever stood still for the picture is waiting to hear that it is over.
        if (Panel is not { IsCapturing: true })
            base.HideUI(onUnloaded);
    }

    protected override Node BuildLayout() => SnapshotLayout.Build();

    [Inject]
    void Initialize() => OnHidden += (_, _) => hud.SetHUDVisible(true);
}
