namespace Pawlour.UI;

// Pending: BuildPanel, which gives the sharing panel.
/// <summary>A photo that has just been taken, to look at and to share.</summary>
public sealed class SnapshotShareBase(string snapshotSaveLocation, int cameraSize)
    : ModalDialogueBase("", "", false, ModalDialogueType.SnapshotShare, duration: 0)
{
    public string SnapshotSaveLocation => snapshotSaveLocation;
    public int CameraSize => cameraSize;
}
