using Tovarin.Extensions.Social;

namespace Pawlour.Managers;

/// <summary>The ways to pass a photo on, and what the player is told of each.</summary>
public sealed class SnapshotSharing
{
    const float FilePollPeriod = 0.05f;
    const float FileTimeout = 5;

    [Inject] readonly PawlourPermissionManager permissions = null!;
    [Inject] readonly ShareIncentiveManager incentive = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly GlobalSettings settings = null!;
    [Inject] readonly IShareSheet shareSheet = null!;

    public static void FacebookShareHandler() => Log.Info("FB SHARE");

    public static void DeviceSaveHandler(string path)
    {
        Log.Info($"SavedSnapshotExists: {File.Exists(path)}");
        Log.Info("Device save");
    }

    public void TwitterShareHandler(string path)
    {
        if (permissions.IsStoragePermissionGranted())
        {
            dialogues.CloseModalDialogue(accepted: true);
            ShareProvider.ShareLocalImage(SharePlatform.Twitter, path, "Image.png", settings.WebsiteURL, "#mewlotta", HandleOnShareComplete);
            return;
        }

        permissions.RequestStoragePermission(status =>
        {
            if (StoragePermissionRequestHandler(status))
                TwitterShareHandler(path);
        });
    }

    public void MoreButtonHandler(string path) => Routine.Start(OpenShareSheet(path));

    public void HandleOnShareComplete(ShareResult result, string message)
    {
        if (result == ShareResult.Cancelled)
            return;

        if (result != ShareResult.Success)
        {
            dialogues.CreateNotificationDialogue("SNAPSHOT_SHARE_FAILURE_TITLE", "SNAPSHOT_SHARE_FAILURE_DESCRIPTION");
            return;
        }

        var thanks = "SNAPSHOT_SHARE_SUCCESS_DESCRIPTION";
        if (incentive.IsSharingIncentiveActive())
        {
            incentive.GiveSnapshotIncentive();
            thanks = texts.Format("INCENTIVISED_SHARE_FEEDBACK_DESCRIPTION", incentive.GetIncentivisedShareReward());
        }

        dialogues.CreateNotificationDialogue("SNAPSHOT_SHARE_SUCCESS_TITLE", thanks);
        statistics.SendEvent(TrackedEvent.SnapshotSharedTwitter);
    }

    /// <summary>Answers whether to go on with the post.</summary>
    public bool StoragePermissionRequestHandler(PawlourPermissionStatus status)
    {
        if (status == PawlourPermissionStatus.Granted)
            Log.Info("Storage permission granted");
        else if (status == PawlourPermissionStatus.Denied)
            ExplainRefusal("Storage permission denied", "PERMISSION_DENIED_BODY");
        else if (status == PawlourPermissionStatus.PermanentlyDenied)
            ExplainRefusal("Storage permission permanently denied", "PERMISSION_DENIED_PERMANENTLY_BODY");

        return status == PawlourPermissionStatus.Granted;
    }

    void ExplainRefusal(string logLine, string key)
    {
        Log.Info(logLine);
        dialogues.CreateNotificationDialogue("PERMISSION_DENIED_TITLE", key, canDeny: true, accepted =>
        {
            if (accepted)
                permissions.OpenSettings();
        });
    }

    IEnumerator OpenShareSheet(string path)
    {
        var giveUpAt = Time.SinceStart + FileTimeout;
        while (!File.Exists(path))
        {
            if (Time.SinceStart > giveUpAt)
            {
                Log.Warning("Waiting for file timeout! No share for you.");
                yield break;
            }

            yield return Wait.Seconds(FilePollPeriod);
        }

        Log.Info($"path: {path}");
        if (!shareSheet.ShareFile(path, "image/png", "Select sharing app")) // not content
            Log.Warning($"Nothing could be opened to share {path}");
    }
}
