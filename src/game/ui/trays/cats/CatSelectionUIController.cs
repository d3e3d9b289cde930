namespace Pawlour.UI;

/// <summary>Opens and closes the tray from which a cat is chosen for a customer or a station.</summary>
public sealed class CatSelectionUIController : UISceneController<CatSelectionUIBehaviour>
{
    [Inject] readonly ItemSelectionScrollViewManager trays = null!;

    ICatAssignable? target;
    Routine? waitingRequest;

    public CatSelectionUIController() : base("CatSelectionUI") => ShouldKeepUILoadedWhenHiding = true;

    /// <summary>Raises the tray, or turns one that is already up to a new target.</summary>
    public void ShowScrollView(ICatAssignable? newTarget)
    {
        target = newTarget;
        waitingRequest?.Stop();
        if (IsAnimatingOut)
            waitingRequest = Routine.Start(OnceStill(() => ShowUI(Fill)));
        else if (IsShowing)
            Fill();
        else
            ShowUI(Fill);
    }

    public override void ShowUI(Action? onLoaded = null)
    {
        if (!IsShowing)
            trays.OpenCloseAllWindowsContainer();

        base.ShowUI(onLoaded);
    }

    public override void HideUI(Action? onUnloaded = null)
    {
        waitingRequest?.Stop();
        if (IsAnimatingIn)
        {
            // Dropping this request would leave the tray up for a customer who has been let go.
            waitingRequest = Routine.Start(OnceStill(() => HideUI(onUnloaded)));
            return;
        }

        var wasUp = IsShowing && !IsAnimating;
        base.HideUI(onUnloaded);
        if (wasUp)
        {
            trays.DeselectAllCustomers();
            trays.CloseCloseAllWindowsContainer();
        }
    }

    public void UpdateCardForID(string id) => OpenPanel?.UpdateCardForID(id);

    public void RefreshCards() => OpenPanel?.RefreshCatCardsForAssignable(target);

    protected override Node BuildLayout() =>
        Kit.Canvas(SceneName, Depth.Tray, TrayLayout.Panel("Tray", new CatSelectionUIBehaviour()));

    void Fill()
    {
        if (OpenPanel is not { } panel)
            return;

        trays.SetTarget(target);
        panel.Show(target);
    }

    IEnumerator OnceStill(Action action)
    {
        while (IsAnimating)
            yield return null;

        action();
    }
}
