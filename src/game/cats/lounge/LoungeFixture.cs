namespace Pawlour.Behaviours;

/// <summary>Something built into a room that answers a plain tap, and lets a drag move the view.</summary>
public abstract class LoungeFixture : BehaviourBase
{
    [Inject] readonly StationManager stations = null!;
    [Inject] readonly CatSelectionUIController catTray = null!;

    protected StationManager Stations => stations;

    /// <summary>Its drawings, its signs among them, shown or not.</summary>
    public IReadOnlyList<SpriteRenderer> Drawings => field ??= [.. Node.FindAllInChildren<SpriteRenderer>(includeInactive: true)];

    public sealed override void OnTapEnd(PointerEvent pointer)
    {
        if (pointer.IsDragging || Modes.HidesWidgets)
            return;

        catTray.HideUI();
        OnTapped();
    }

    public sealed override void OnDrag(PointerEvent pointer) => SwitchInputToCameraPanner(pointer);

    protected abstract void OnTapped();
}
