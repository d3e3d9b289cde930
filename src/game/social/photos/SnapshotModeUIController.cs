namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the photo mode.</summary>
public sealed class SnapshotModeUIController
{
#pragma warning disable CS0067
    public event EventHandler? OnShown;
    public event EventHandler? OnHidden;
    public event Action<bool>? OnSnapshotReady;
    public event Action<bool>? OnSnapshotComplete;
#pragma warning restore CS0067

    public bool IsShowing => false;
}
