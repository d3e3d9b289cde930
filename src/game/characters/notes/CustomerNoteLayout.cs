/*
 * Builds the node tree of a note, closed and without its contents. CustomerNote finds the parts by
 * their names to fill and animate them, so a name changed here must change there too. The tree
 * starts inactive, and CustomerNote switches it on when the note opens.
 */
namespace Pawlour.UI;

/// <summary>An opened thank-you note: a polaroid on the left, the visit's time and hearts on the right.</summary>
public static class CustomerNoteLayout
{
    /// <summary>
    /// CustomerNote also takes half of this, 260 by 190, as the margin that keeps an opened note
    /// wholly on screen.
    /// </summary>
    public static readonly Vector2 Size = new(520, 380);

    public static RectNode Build() => new RectNode("CustomerNote").Sized(Size).With(new CustomerNote()).Inactive().Containing(
        Kit.Image("PanelBG", "notes/paper").Sized(Size),
        Kit.Text("ThankYou", Theme.Heading.OneLine.In(Theme.Brick), "NOTE_THANK_YOU").Sized(210, 44).At(128, 122),
        Kit.Column("InfoArea", 2,
            Kit.Text("CuddleTime", Theme.Muted.OneLine, "NOTE_CUDDLE_TIME"),
            Kit.Row("Timer", 6, Kit.Icon("Clock", "icons/clock", 32), Kit.Label("TimerText", Theme.Name.OneLine))).At(128, 46),
        Kit.Text("RewardText", Theme.Muted.OneLine, "NOTE_REWARD").At(128, -30),
        Kit.Icon("MovingHeart", "currencies/Heart", 96).At(128, -94).Containing(
            Kit.Label("AmountText", Theme.Overlay.OneLine).At(0, 3)),
        Polaroid(),
        Kit.Tag("Ribbon", "NOTE_DOUBLE_HEARTS", Theme.Gold).At(128, -162));

    /// <summary>
    /// Starts transparent and without a position, since CustomerNote places it and fades it in.
    /// FlashImage comes after Photo so that it covers the picture until it fades.
    /// </summary>
    static RectNode Polaroid() => Kit.Image("Polaroid", "notes/polaroid").Turned(5).With(new CanvasGroup { Alpha = 0 }).Containing(
        Kit.Image("PolaroidInner", "notes/backdrop").At(0, 22).With(new Mask()).Containing(
            new RectNode("Photo").Sized(0, 0),
            Kit.Image("FlashImage", Art.White).Fill()),
        Kit.Label("Footer", Theme.Small.OneLine).Sized(212, 40).At(0, -114),
        Kit.Image("Tape", "notes/tape").At(0, 142));
}
