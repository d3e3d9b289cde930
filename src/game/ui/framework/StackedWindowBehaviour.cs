namespace Pawlour.UI;

/// <summary>A window over the dimmed café and dock. A tap outside closes it, and it steps aside while a newer one is up.</summary>
public abstract class StackedWindowBehaviour : WindowBehaviour
{
    public override void CleanUpBeforeHideUI() => ReleaseBlocker();

    protected override void Awake() => Node.LocalScale = Vector2.Zero;

    // Not on waking: of several windows that open together, the earlier ones must begin to open before they are put away.
    protected override void Start()
    {
        RefreshPanel();
        RaiseBlocker(BlockerLayer.HUDandWorld, tapToClose: true, parent: Node);
    }
}
