namespace Pawlour.UI;

/// <summary>A photo that has just been taken, to look at and to share.</summary>
public sealed class SnapshotShareBase(string snapshotSaveLocation, SnapshotCameraSize cameraSize)
    : ModalDialogueBase("SNAPSHOT_SHARE_TITLE", "", false, ModalDialogueType.SnapshotShare, duration: 0)
{
    public string SnapshotSaveLocation => snapshotSaveLocation;

    public SnapshotCameraSize CameraSize => cameraSize;

    public override Node BuildPanel() => SnapshotLayout.ShareDialogue();
}
