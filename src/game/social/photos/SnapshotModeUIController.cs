namespace Pawlour.UI;

// Pending: only what start-up calls.
/// <summary>Opens and closes the photo mode.</summary>
public sealed class SnapshotModeUIController() : UISceneController("SnapshotModeUI")
{
    protected override Node BuildLayout() => Kit.Canvas(SceneName, Depth.Sheet).With(new UIBehaviour());

#pragma warning disable CS0067
    public event Action<bool>? OnSnapshotReady;
    public event Action<bool>? OnSnapshotComplete;
#pragma warning restore CS0067
}
