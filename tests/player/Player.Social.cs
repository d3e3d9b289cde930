using Pawlour.StandIns;

namespace Pawlour.Testing;

public sealed partial class Player
{
    public DesktopNotifications Notifications => Runtime.Find<DesktopNotifications>()!;

    /// <summary>What has reached the desktop's notifier since the game was launched.</summary>
    public List<LocalNotification> Notified => Runtime.Service<Desktop>().Notified;

    public void OpenPhotoMode()
    {
        Tap("SnapshotButton");
        Reach(Find("ShutterButton"));
    }

    /// <summary>Takes a picture, and waits for the dialogue that shows it.</summary>
    public void TakePhoto(SnapshotCameraSize size)
    {
        Tap($"{size}CameraButton");
        if (size != SnapshotCameraSize.Large)
            Tap("ShutterButton");

        WaitForDialogue(ModalDialogueType.SnapshotShare);
    }

    /// <summary>From the hub, opens the sign-up window. The other pages must have been visited, or one may stand in its place.</summary>
    public void OpenSignUp()
    {
        Tap(Find<ShelfGame>(icon => icon.Row.ShelfItemType == ShelfItemType.Email));
        Tap("GameInfo/PlayButton");
        Reach(Find("SubmitButton"));
    }
}
