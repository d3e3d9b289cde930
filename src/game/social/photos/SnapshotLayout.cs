/*
 * Builds the node trees for the photo mode and for the dialogue that follows a picture, and
 * attaches the components that drive them. SnapshotModeUIController gets its scene from Build, and
 * SnapshotShareBase gets its panel from ShareDialogue. The private helpers make the viewfinder,
 * the controls and the repeated buttons. Nodes are found by name at run time, so a name changed
 * here must change in the code that looks it up as well.
 */
namespace Pawlour.UI;

/// <summary>The viewfinder over the dimmed room, the camera's controls along the foot, and the dialogue with the print.</summary>
static class SnapshotLayout
{
    public static Node Build() =>
        Kit.Canvas("SnapshotModeUI", Depth.Window,
                Kit.Group("Backdrop").With(new SnapshotBackdrop()),
                Viewfinder(),
                Kit.Group("SideButtons", Controls(), Kit.CloseButton().CenterOn(Anchor.TopRight, -52, -54)))
            .With(new SnapshotUIBehaviour());

    /// <summary>
    /// SnapshotShareDialogue fills this in when it opens: it gives PhotoImage its sprite and size,
    /// writes AmountText, binds the four buttons, and hides a network's button or the badge when no
    /// post can be made there.
    /// </summary>
    public static Node ShareDialogue() =>
        Kit.Window("SnapshotShareDialogue", null,
                Kit.Spacer(4),
                Kit.Column("Photo", 8,
                        Kit.Picture("PhotoImage", null, 0, 0),
                        Kit.Row("Caption", 8, Kit.Icon("Paw", "icons/paw", 30), Kit.Text("Text", Theme.Name.OneLine, "SNAPSHOT_CAPTION")),
                        Kit.Image("Tape", "photos/tape").CenterOn(Anchor.Top, 0, 2).Floating())
                    .Padded(new Insets(20, 22, 20, 18))
                    .On(Kit.Card("Print")),
                Kit.Text("ShareTo", Theme.Prose, "SNAPSHOT_SHARE_TO").FillWidth(),
                Kit.Row("ButtonGroup", Theme.Gap,
                    Way("TwitterButton", "SNAPSHOT_SHARE_TWITTER", "shelf/Twitter2").Containing(
                        Kit.Row("IncentiveBadge", 2, Kit.Icon("Fish", "icons/fish", 30), Kit.Label("AmountText", Theme.Small.OneLine))
                            .Tall(34).Padded(new Insets(10, 0)).On(Kit.Pill("Back", Theme.Gold)).CenterOn(Anchor.Top, 26, -2)),
                    Way("FacebookButton", "SNAPSHOT_SHARE_FACEBOOK", "shelf/Facebook2"),
                    Way("DeviceButton", "SNAPSHOT_SHARE_DEVICE", "photos/save"),
                    Way("MoreButton", "SNAPSHOT_SHARE_MORE", "photos/folder")))
            .With(new SnapshotShareDialogue());

    /// <summary>
    /// Starts at the medium size, before any size button has been tapped.
    /// </summary>
    static RectNode Viewfinder() =>
        new RectNode("SnapshotWidget").Sized(SnapshotWidget.MediumDimensions).With(new SnapshotWidget()).Containing(
            Kit.Group("Tint").With(new SnapshotTint()),
            Kit.Image("Corners", "photos/corners").Fill(-10),
            Kit.Image("Guidance", "photos/move"));

    /// <summary>
    /// The large card's 268 equals two cards of 124 plus the gap of 20, so both sides of the
    /// shutter are equally wide and it stays in the middle of the row.
    /// </summary>
    static RectNode Controls() =>
        Kit.Group("Controls",
                Kit.Image("Counter", "dock/counter").Solid().Fill(new Insets(-10, -2, -10, -16)),
                Kit.Row("Buttons", 20,
                    Size("SmallCameraButton", "SNAPSHOT_SIZE_SMALL", "photos/small"),
                    Size("MediumCameraButton", "SNAPSHOT_SIZE_MEDIUM", "photos/medium"),
                    Kit.RoundButton("ShutterButton", "icons/camera", 122),
                    Size("LargeCameraButton", "SNAPSHOT_SIZE_LARGE", "photos/panorama").Wide(268)))
            .Tall(156)
            .Pin(Anchor.Bottom);

    static RectNode Size(string name, string key, string picture) =>
        Kit.Card(name, Theme.Cream).Sized(124, 118).Tappable().With(new CanvasGroup()).Containing(
            Kit.Image("Picture", picture).At(0, 17),
            Kit.Text("Text", Theme.Small.OneLine, key).Pin(Anchor.Bottom, 0, 15));

    /// <summary>
    /// The name is what SnapshotShareDialogue binds its action to; the key is only for the visible
    /// label.
    /// </summary>
    static RectNode Way(string name, string key, string icon) =>
        new RectNode(name).Sized(120, 122).Tappable().Containing(
            Kit.Icon("Icon", icon, 88).Pin(Anchor.Top, 0, -4),
            Kit.Text("ButtonText", Theme.Small.OneLine.In(Theme.Faded), key).Pin(Anchor.Bottom));
}
