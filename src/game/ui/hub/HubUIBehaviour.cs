namespace Pawlour.UI;

/// <summary>The hub's root: it dims the café behind the sheet, and keeps the shelf away while the game is offline.</summary>
public sealed class HubUIBehaviour : UIBehaviour, IOfflineSubscribable
{
    const float FadeOutTime = 0.5f;

    [Inject] readonly GoalUIController goals = null!;
    [Inject] readonly TovarinGameShelfController shelfController = null!;
    [Inject] readonly MenuManager menus = null!;
    [Inject] readonly PlatformServer server = null!;

    public override bool HasTitleAtTop => true;

    HubPanelUIBehaviour Sheet => field ??= Node.Child<HubPanelUIBehaviour>("HubPanel");
    TovarinGameShelf Shelf => field ??= Node.FindInChildren<TovarinGameShelf>(includeInactive: true)!;

    public void GoOnline() => Shelf.Node.SetActive(true);

    public void GoOffline() => Shelf.Node.SetActive(false);

    public override void TriggerOnRequestCloseUI() => menus.DeselectAllButtons();

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        RaiseBlocker(BlockerLayer.World, tapToClose: true);
        yield return Sheet.AnimateIn(null);
    }

    // A window of the shelf that is open holds a blocker of its own, and only that one may be let go of.
    public override void CleanUpBeforeHideUI() => shelfController.HideMenu();

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        ReleaseBlocker(FadeOutTime);
        yield return Sheet.AnimateOut(null);
    }

    protected override void Awake()
    {
        Sheet.OnRequestCloseUI += TriggerOnRequestCloseUI;
        Shelf.Node.SetActive(server.IsOnline());
        shelfController.SetReferences(
            Shelf, Node.Child<TovarinGameInfoUIBehaviour>("GameInfo"), Node.Child<EmailInputDialogue>("EmailInputDialogue"));
        goals.SetUIBehaviour(Sheet);
        server.Subscribe(this);
    }

    protected override void OnDestroy() => server.Unsubscribe(this);
}
