namespace Pawlour.UI;

/// <summary>A window over the dimmed café and dock. A tap outside closes it, and it steps aside while a newer one is up.</summary>
public abstract class StackedWindowBehaviour : WindowBehaviour
{
    // Here and not on waking: of windows that load together, an earlier one would otherwise open after it was put away.
    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        RaiseBlocker(BlockerLayer.HUDandWorld, tapToClose: true, parent: Node);
        return base.AnimateIn(controller);
    }

    public override bool HoldsRewardFlights => true;

    public override void CleanUpBeforeHideUI() => ReleaseBlocker();

    protected override void Awake() => Node.LocalScale = Vector2.Zero;

    protected override void Start() => RefreshPanel();
}
