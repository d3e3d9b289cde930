namespace Pawlour.UI;

/// <summary>A card of the cat tray.</summary>
static class CatCardLayout
{
    public static RectNode Build(string name) => Kit.Card(name).Sized(TrayLayout.Card).With(new CatCard()).Containing(
        Kit.Backdrop("Backdrop", Theme.Stone).FillWidth(9).Tall(122).Pin(Anchor.Top, 0, -9),
        Kit.Icon("Portrait", null, 136).Pin(Anchor.Top, 0, 6),
        Kit.Star("Level", 54).CenterOn(Anchor.TopLeft, 16, -16),
        Kit.Medallion("Trait", Theme.Cream, 54).CenterOn(Anchor.TopRight, -16, -18).Containing(Kit.Icon("Icon", null, 40)),
        Kit.Tag("GiveXPOnMatch", "CAT_CARD_XP", Theme.Gold).Tall(32).Padded(new Insets(9, 0)).Pin(Anchor.Right, 6, 0),
        Kit.Label("Name", Theme.Body.OneLine).FillWidth(8).Tall(32).Pin(Anchor.Bottom, 0, 62),
        Kit.Row("Needs", 2, Need("Match1", null), Need("Match2", null), Need("Match3", "icons/heart")).Pin(Anchor.Bottom, 0, 14));

    /// <summary>One of the three things that the next level takes, in a ring that closes as it is gathered.</summary>
    static RectNode Need(string name, string? icon) => Kit.Medallion(name, Theme.Paper, 49).Containing(
        Kit.Disc("Fill", Theme.Gold, 43).Set((Image ring) => ring.FillMethod = FillMethod.Clockwise),
        Kit.Disc("Middle", Color.White, 31),
        Kit.Icon("Icon", icon, 29));
}
