/*
 * Carries out the choices of the share dialogue, whose buttons call the handlers with the photo's
 * path. A Twitter post passes the storage permission first, then goes to ShareProvider, which
 * reports back to HandleOnShareComplete for the reward and the thanks. Saving asks the share sheet
 * for a lasting copy, and the More button starts a routine that waits for the file before sharing
 * it. The handlers close the share dialogue themselves, before they create the one that tells the
 * outcome.
 */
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

    /// <summary>Keeps a copy that the next photo won't replace, and says where it went or that it could not be made.</summary>
    public void DeviceSaveHandler(string path)
    {
        Log.Info($"SavedSnapshotExists: {File.Exists(path)}");
        // A missing photo and a failed copy both end as null, so the player gets the same failure
        // message for either.
        var kept = File.Exists(path) ? shareSheet.Keep(path) : null;
        dialogues.CloseModalDialogue(accepted: true);
        if (kept == null)
            dialogues.CreateNotificationDialogue("SNAPSHOT_SAVE_FAILURE_TITLE", "SNAPSHOT_SAVE_FAILURE_DESCRIPTION");
        else
            Tell("SNAPSHOT_KEPT_TITLE", "SNAPSHOT_KEPT_DESCRIPTION", kept);
    }

    public void TwitterShareHandler(string path)
    {
        if (permissions.IsStoragePermissionGranted())
        {
            dialogues.CloseModalDialogue(accepted: true);
            ShareProvider.ShareLocalImage(SharePlatform.Twitter, path, "Image.png", settings.WebsiteURL, "#mewlotta", HandleOnShareComplete);
            return;
        }

        // The share dialogue stays open while the player is asked. Once leave is given the handler
        // calls itself again; the permission manager has noted the answer by then, so the second
        // pass goes straight to the post.
        permissions.RequestStoragePermission(status =>
        {
            if (StoragePermissionRequestHandler(status))
                TwitterShareHandler(path);
        });
    }

    public void MoreButtonHandler(string path) => Routine.Start(OpenShareSheet(path));

    public void HandleOnShareComplete(ShareResult result, string message)
    {
        // A cancelled post brings no message, no reward and no statistics event.
        if (result == ShareResult.Cancelled)
            return;

        if (result != ShareResult.Success)
        {
            dialogues.CreateNotificationDialogue("SNAPSHOT_SHARE_FAILURE_TITLE", "SNAPSHOT_SHARE_FAILURE_DESCRIPTION");
            return;
        }

        var thanks = "SNAPSHOT_SHARE_SUCCESS_DESCRIPTION";
        // The check has to come before the payment, because paying restarts the cooldown and the
        // incentive then reads as inactive.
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
        // An Unknown status shows no dialogue and still answers false, so the post goes ahead on
        // Granted alone.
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
        // Accepting only opens the settings page; the post is not resumed, and the player has to
        // tap the button again.
        dialogues.CreateNotificationDialogue("PERMISSION_DENIED_TITLE", key, canDeny: true, accepted =>
        {
            if (accepted)
                permissions.OpenSettings();
        });
    }

    IEnumerator OpenShareSheet(string path)
    {
        // The photo may not be on disk yet, so its path is polled every 0.05 seconds for up to 5
        // seconds, about a hundred looks at most. Being a routine, the wait does not hold up the
        // game.
        var giveUpAt = Time.SinceStart + FileTimeout;
        while (!File.Exists(path))
        {
            if (Time.SinceStart > giveUpAt)
            {
                Log.Warning("Waiting for file timeout! No share for you.");
                // Closing as not accepted marks the share as not done, before the failure is
                // explained.
                dialogues.CloseModalDialogue(accepted: false);
                dialogues.CreateNotificationDialogue("SNAPSHOT_SAVE_FAILURE_TITLE", "SNAPSHOT_SAVE_FAILURE_DESCRIPTION");
                yield break;
            }

            yield return Wait.Seconds(FilePollPeriod);
        }

        Log.Info($"path: {path}");
        var opened = shareSheet.ShareFile(path, "image/png", "Select sharing app"); // not content
        if (!opened)
            Log.Warning($"Nothing could be opened to share {path}");

        // Whatever opened or didn't, the player is told where the photo is, so that a desktop without a program to show
        // folders still leaves them able to find it.
        dialogues.CloseModalDialogue(accepted: opened);
        if (opened)
            Tell("SNAPSHOT_FOLDER_TITLE", "SNAPSHOT_FOLDER_DESCRIPTION", path);
        else
            Tell("SNAPSHOT_FOLDER_FAILURE_TITLE", "SNAPSHOT_FOLDER_FAILURE_DESCRIPTION", path);
    }

    /// <summary>
    /// Descriptions receive the folder as {0} and the file name as {1}: "photos/cat.png" gives
    /// "photos" and "cat.png". The whole path stands in for the folder when GetDirectoryName
    /// answers null, as it does for a root.
    /// </summary>
    void Tell(string titleKey, string descriptionKey, string path) => dialogues.CreateNotificationDialogue(
        titleKey, texts.Format(descriptionKey, Path.GetDirectoryName(path) ?? path, Path.GetFileName(path)));
}
