namespace Pawlour.UI;

/// <summary>A card of the cat tray.</summary>
static class CatCardLayout
{
    public static RectNode Build(string name) => Kit.Card(name).Sized(TrayLayout.Card).With(new CatCard()).Containing(
        Kit.Backdrop("Backdrop", Theme.Stone).FillWidth(9).Tall(132).Pin(Anchor.Top, 0, -9),
        Kit.Icon("Portrait", null, 146).Pin(Anchor.Top, 0, 6),
        Kit.Star("Level", 54).CenterOn(Anchor.TopLeft, 16, -16),
        Kit.Medallion("Trait", Theme.Cream, 54).CenterOn(Anchor.TopRight, -16, -18).Containing(Kit.Icon("Icon", null, 40)),
        Kit.Tag("GiveXPOnMatch", "CAT_CARD_XP", Theme.Gold).Tall(32).Padded(new Insets(9, 0)).Pin(Anchor.Right, 6, -12),
        Kit.Label("Name", Theme.Body.OneLine).FillWidth(8).Tall(32).Pin(Anchor.Bottom, 0, 51),
        Kit.Row("Bars", 3, Bar("Match1", null), Bar("Match2", null), Bar("Match3", "icons/heart")).Pin(Anchor.Bottom, 0, 16));

    /// <summary>One of the three things that the next level takes, over a sliver that fills.</summary>
    static RectNode Bar(string name, string? icon) => new RectNode(name).Sized(44, 38).Containing(
        Kit.Image("Track", "kit/capsule").Tinted(Theme.Paper).Sized(42, 9).Pin(Anchor.Bottom).Containing(
            Kit.Image("Fill", "kit/capsule").Fill()),
        Kit.Icon("Icon", icon, 28).Pin(Anchor.Top));
}
