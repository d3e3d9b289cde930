/*
 * Fills a small card of fixed size with one pack line. The factory spawns the template and passes
 * the line to SetData, which stores it, sets the icon and only then calls Refresh, so the name,
 * amount and tint read a line already in place.
 */
namespace Pawlour.UI;

/// <summary>A line of an offer or of a news story's gift, as a small card.</summary>
public sealed class PopupPackItemCard : PackLineView
{
    public static readonly Vector2 Size = new(124, 168);

    protected override void Refresh()
    {
        Node.Child<Label>("Name").Text = LineName;
        Node.Child<Label>("Amount").Text = Quantity;
        // Rarity is looked up by item ID alone; with no match among the upgrade items the patch
        // stays plain paper.
        Node.Child<Image>("Rarity").Color = Rarity is { } rarity ? Theme.Wash(Theme.ColorOf(rarity)) : Theme.Paper;
    }

    public sealed class Factory : LineFactory<PopupPackItemCard>
    {
        protected override Node Template() => Kit.Card("PopupPackItemCard").Sized(Size).With(new PopupPackItemCard()).Containing(
            Kit.Patch("Rarity", Theme.Paper).FillWidth(9).Tall(94).Pin(Anchor.Top, 0, -9).Containing(
                Kit.Icon("Icon", null, 74),
                Kit.Label("Amount", Theme.Overlay.OneLine with { Size = 26 }).Pin(Anchor.BottomRight, -6, -2)),
            Kit.Label("Name", Theme.Small).FillWidth(6).Tall(52).Pin(Anchor.Bottom, 0, 11));
    }
}
