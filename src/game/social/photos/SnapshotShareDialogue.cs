using Tovarin.Extensions.Social;

namespace Pawlour.UI;

/// <summary>Shows a new photo as a print, with the ways to pass it on.</summary>
public sealed class SnapshotShareDialogue : ModalDialoguePanel
{
    const float PanoramaLength = 400;

    // A panorama on the tallest screens is some thirteen thousand pixels wide and four thousand high; anything
    // beyond that is no photo that the camera took, and is left unread rather than unpacked into memory.
    const int LargestPhotoSide = 16384;
    const long LargestPhotoArea = 1 << 26;
    const long LargestPhotoFile = 256 << 20;

    [Inject] readonly SnapshotSharing sharing = null!;
    [Inject] readonly ShareIncentiveManager incentive = null!;

    public override void SetModalDialogueFields(ModalDialogueBase record)
    {
        base.SetModalDialogueFields(record);
        var photo = (SnapshotShareBase)record;
        var path = photo.SnapshotSaveLocation;
        Log.Info(path);
        if (Load(path) is { } picture)
        {
            var print = Node.Child<Image>("PhotoImage").RectNode;
            print.Size = photo.CameraSize == SnapshotCameraSize.Large
                ? picture.Size * PanoramaLength / Math.Max(picture.Width, picture.Height)
                : SnapshotWidget.DimensionsOf(photo.CameraSize);
            print.Get<Image>()!.Sprite = new Sprite(Fit(picture, print.Size));
        }

        // A network that can take no post is not offered, nor the fish that are paid for one.
        Node.Child("TwitterButton").SetActive(ShareProvider.CanPost(SharePlatform.Twitter));
        Node.Child("FacebookButton").SetActive(ShareProvider.CanPost(SharePlatform.Facebook));
        Node.Child("IncentiveBadge").SetActive(incentive.IsSharingIncentiveActive() && ShareProvider.CanPost(SharePlatform.Twitter));
        Write("AmountText", $"{incentive.GetIncentivisedShareReward()}");
        Bind("TwitterButton", () => sharing.TwitterShareHandler(path));
        Bind("FacebookButton", SnapshotSharing.FacebookShareHandler);
        Bind("DeviceButton", () => sharing.DeviceSaveHandler(path));
        Bind("MoreButton", () => sharing.MoreButtonHandler(path));
    }

    /// <summary>A panorama is shrunk with care first: the screen alone would skip most of its pixels, and the print would shimmer.</summary>
    static Texture Fit(Texture picture, Vector2 printSize)
    {
        var scale = printSize.X * SnapshotCamera.PixelsPerCanvasUnit / picture.Width;
        return scale < 1 ? Texture.FromSprite(new Sprite(picture), scale) : picture;
    }

    static Texture? Load(string path)
    {
        try
        {
            return Texture.FromPng(RegularFile.ReadAllBytes(path, LargestPhotoFile), LargestPhotoSide, LargestPhotoArea);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Could not read the photo: {error.Message}");
            return null;
        }
    }

    void Bind(string button, Action action) => Node.Child<CustomButton>(button).RegisterEvent(() =>
    {
        if (!Controller.IsAnswered)
            action();
    });
}
