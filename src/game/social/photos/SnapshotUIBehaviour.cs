/*
 * Runs photo mode from button press to share prompt. The small and medium buttons resize the
 * viewfinder through Choose, while the large one and the shutter go to Shoot, which starts Capture
 * unless a capture is already running. Capture hides the panel's own parts, lets a frame pass,
 * reads the picture, saves it over the last one, and opens either the share prompt or a failure
 * alert. It then brings the parts back and raises OnSnapshotComplete, which pairs with the
 * OnSnapshotReady raised before the picture.
 */
namespace Pawlour.UI;

/// <summary>The photo mode's panel: it takes a picture, saves it, offers it for sharing and reports who is in it.</summary>
public sealed class SnapshotUIBehaviour : UIBehaviour
{
    const float InactiveButtonAlpha = 0.65f;

    /// <summary>How far above its feet each kind of subject has to be in the frame.</summary>
    const float CatHeight = 0.5f;
    const float CustomerHeight = 1;

    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;
    [Inject] readonly MapBoundsManager bounds = null!;

    /// <summary>Just before a picture is taken; true for a panorama.</summary>
    public event Action<bool>? OnSnapshotReady;

    public event Action<bool>? OnSnapshotComplete;

    /// <summary>There is one photo, which each new picture replaces.</summary>
    public static string PhotoPath => Path.GetFullPath(Path.Combine(Runtime.Current.DataFolder, "MyClovermead.png"));

    public bool IsCapturing { get; private set; }

    SnapshotWidget Widget => field ??= Node.Child<SnapshotWidget>("SnapshotWidget");

    public Rect GetCameraWorldRect() => Widget.RectNode.WorldRect;

    /// <summary>
    /// Cats come first and customers after, and DescribeSubjects numbers them in that order.
    /// </summary>
    public List<ItemInstance> GetItemInstancesInShot(Rect rect)
    {
        return
        [
            .. world.GetAllCats().Where(cat => IsInShot(cat, CatHeight)),
            .. world.GetAllCustomersInWorld().Where(customer => IsInShot(customer, CustomerHeight)),
        ];

        // The test is on one point, the given height above the feet, and not on the whole body.
        // Left and bottom edges count as inside, right and top as outside: a customer with feet at
        // Y 2 is tested at Y 3, so a frame from 3 to 5 holds it and one from 1 to 3 does not.
        bool IsInShot(ItemInstance subject, float height) =>
            subject is { IsInWorld: true, Behaviour: { IsDestroyed: false, Node.Position: var feet } }
            && feet.X >= rect.Left && feet.X < rect.Right
            && feet.Y + height >= rect.Bottom && feet.Y + height < rect.Top;
    }

    protected override void Start()
    {
        BindCloseButton();
        OnClick("SmallCameraButton", () => Choose(SnapshotCameraSize.Small));
        OnClick("MediumCameraButton", () => Choose(SnapshotCameraSize.Medium));
        OnClick("LargeCameraButton", () => Shoot(SnapshotCameraSize.Large));
        OnClick("ShutterButton", () => Shoot(Widget.CurrentSize)).PlayButtonSound = false;
        Choose(SnapshotCameraSize.Medium);
    }

    static bool TrySave(Texture picture)
    {
        try
        {
            AtomicFile.WriteAllBytes(PhotoPath, picture.ToPng(opaque: true));
            return true;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Could not save the photo: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Only small and medium come here, as the large button shoots at once and leaves the
    /// viewfinder's size alone.
    /// </summary>
    void Choose(SnapshotCameraSize size)
    {
        Widget.SetToCameraSize(size);
        Node.Child<CanvasGroup>("SmallCameraButton").Alpha = size == SnapshotCameraSize.Small ? 1 : InactiveButtonAlpha;
        Node.Child<CanvasGroup>("MediumCameraButton").Alpha = size == SnapshotCameraSize.Medium ? 1 : InactiveButtonAlpha;
    }

    void Shoot(SnapshotCameraSize size)
    {
        if (IsCapturing)
            return;

        Log.Info("SNAP!");
        Audio.PlayAudioEvent(AudioEvent.CameraSnap);
        StartRoutine(Capture(size));
    }

    IEnumerator Capture(SnapshotCameraSize size)
    {
        var fullCafe = size == SnapshotCameraSize.Large;
        SetCapturing(true);
        OnSnapshotReady?.Invoke(fullCafe);
        // What was just hidden, and whatever the OnSnapshotReady handlers changed, has to be drawn
        // without the panel's parts before the picture is read.
        yield return null;
        yield return Wait.EndOfFrame;

        var area = fullCafe ? SnapshotCamera.PanoramaOf(bounds.GetCurrentCameraBounds().Bounds) : GetCameraWorldRect();
        var contents = fullCafe ? new() { ["FULL_CAFE_STATUS"] = "true" } : DescribeSubjects(area); // not content
        var isSaved = TrySave(SnapshotCamera.Take(area));
        if (isSaved)
            dialogues.CreateSnapshotSharePrompt(PhotoPath, size);
        else
            dialogues.CreateAlertDialogue("SNAPSHOT_SAVE_FAILURE_TITLE", "SNAPSHOT_SAVE_FAILURE_DESCRIPTION");

        yield return null;

        SetCapturing(false);
        OnSnapshotComplete?.Invoke(fullCafe);
        // A failed save still gets its parts back and its OnSnapshotComplete, but no whirr and no
        // statistics event.
        if (!isSaved)
            yield break;

        Audio.PlayAudioEvent(AudioEvent.CameraWhirr);
        statistics.SendEvent(TrackedEvent.TakeSnapshot, contents);
    }

    /// <summary>
    /// The keys are positions in the list: two cats and a customer give "0", "1" and "2", each with
    /// its subject written as JSON.
    /// </summary>
    Dictionary<string, string> DescribeSubjects(Rect area) => GetItemInstancesInShot(area).Index()
        .ToDictionary(subject => $"{subject.Index}", subject => RecordJson.Write(new SnapshotContentInstance(subject.Item)));

    void SetCapturing(bool isCapturing)
    {
        IsCapturing = isCapturing;
        foreach (var part in (string[])["SideButtons", "Corners", "Guidance", "Tint"])
            Node.Child(part).SetActive(!isCapturing);
    }
}
