/*
 * Slides a panel of the dock between its resting place at 0 and a point below the screen.
 * FollowModes runs on injection and ties the panel to the snapshot mode, which sends it down when
 * shown and brings it back when hidden. It also registers the panel for map switches, which
 * subclasses answer.
 */
namespace Pawlour.UI;

/// <summary>A part of the dock. It follows the map on show, and ducks out of the way of photos.</summary>
public abstract class DockPanel : UIBehaviour, IMapContextSwitchable
{
    const float SlideTime = 0.3f;
    const float OffscreenPosition = -300;

    [Inject] readonly SnapshotModeUIController snapshotMode = null!;
    [Inject] readonly MapContextSwitchableManager switchables = null!;
    [Inject] readonly MapContextManager maps = null!;

    protected MapID CurrentMap => maps.CurrentMapContext;

    public override IEnumerator AnimateIn(UIMenuController? controller)
    {
        yield return SlideTo(0);
    }

    public override IEnumerator AnimateOut(UIMenuController? controller)
    {
        yield return SlideTo(OffscreenPosition);
    }

    public abstract void OnMapContextSwitchLoadingScreenShown(MapID targetMapID);

    public virtual void OnMapContextSwitchCompleted(MapID targetMapID) { }

    [Inject]
    void FollowModes()
    {
        snapshotMode.OnShown += ShiftDown;
        snapshotMode.OnHidden += ShiftUp;
        switchables.RegisterForMapContextSwitching(this, 0);
        // The events would otherwise keep a destroyed panel referenced and go on starting slides
        // on it.
        WhenDestroyed(() =>
        {
            snapshotMode.OnShown -= ShiftDown;
            snapshotMode.OnHidden -= ShiftUp;
            switchables.DeregisterForMapContextSwitching(this);
        });
    }

    /// <summary>
    /// AnimateOut is an iterator, so calling it alone would move nothing; the routine runs it.
    /// </summary>
    void ShiftDown(object? sender, EventArgs args) => StartRoutine(AnimateOut(null));

    void ShiftUp(object? sender, EventArgs args) => StartRoutine(AnimateIn(null));

    Tween SlideTo(float y)
    {
        // If photo mode ends halfway through the slide down, the old tween must stop, or both
        // would pull at the same position. The new one starts from wherever the panel is.
        Node.KillTweens();
        return RectNode.TweenAnchoredMoveY(y, SlideTime);
    }
}
