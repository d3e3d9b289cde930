namespace Pawlour.Managers;

/// <summary>Tells the things in the world when the player is decorating or taking photos, so that they can step aside.</summary>
public sealed class WorldModes
{
    [Inject] readonly FurnitureManager furniture = null!;
    [Inject] readonly SnapshotModeUIController photoMode = null!;

    event Action<bool>? FurnitureModeSet;

    event Action<bool>? PhotoModeSet;

    public bool IsFurnitureModeActive => furniture.IsFurnitureModeActive();

    /// <summary>Furniture mode is on, or its tray is still on its way out.</summary>
    public bool IsFurnishing => furniture.IsFurnitureModeActiveOrUIStillShowing();

    public bool IsPhotoModeShowing => photoMode.IsShowing;

    public bool HidesWidgets => IsFurnishing || IsPhotoModeShowing;

    /// <summary>Reports each mode's start (true) and end (false) until the watcher is destroyed.</summary>
    public void Watch(Component watcher, Action<bool>? onFurnitureMode, Action<bool>? onPhotoMode)
    {
        FurnitureModeSet += onFurnitureMode;
        PhotoModeSet += onPhotoMode;
        watcher.WhenDestroyed(() =>
        {
            FurnitureModeSet -= onFurnitureMode;
            PhotoModeSet -= onPhotoMode;
        });
    }

    [Inject]
    void Initialise()
    {
        furniture.OnFurnitureModeSet += active => FurnitureModeSet?.Invoke(active);
        photoMode.OnShown += (_, _) => PhotoModeSet?.Invoke(true);
        photoMode.OnHidden += (_, _) => PhotoModeSet?.Invoke(false);
    }
}
