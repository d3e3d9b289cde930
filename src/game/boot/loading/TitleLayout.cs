namespace Pawlour.UI;

/// <summary>The title picture. The login screen and the loading screen share it, so that one runs into the other unseen.</summary>
static class TitleLayout
{
    /// <summary>The height, from the middle of the screen, of the free pavement in front of the shop.</summary>
    public const float FloorMiddle = -482;

    /// <summary>A language may bring a logo of its own.</summary>
    static string Logo => LocalizationManager.Instance.GetString("SPRITE_LOGO");

    public static RectNode Scenery(string logoName) =>
        Backdrop("boot/shopfront",
            Kit.Picture(logoName, Logo, 690, 202).At(0, 420),
            Kit.Row("Tagline", 0, Kit.Text("Text", Theme.Heading.OneLine, "TITLE_TAGLINE")).Tall(52).Padded(new Insets(30, 0))
                .On(Kit.Pill("Back")).At(0, 298),
            Cat("002", 220).At(-182, -130),
            Cat("003", 220).At(186, -130),
            Cat("001", 270).At(0, -110));

    /// <summary>A drawing that is large enough for every shape of window, and keeps the pointer from whatever is behind it.</summary>
    public static RectNode Backdrop(string sprite, params ReadOnlySpan<Node?> children) =>
        Kit.Image("Scenery", sprite).Solid().Containing(children);

    public static RectNode Cat(string skin, float height) =>
        new RectNode("Cat").With(new Image { Sprite = CatPortraits.Get(skin), KeepAspect = true }).Sized(height, height);

    public static RectNode PlayerID(string name) => Kit.Label(name, Theme.Muted.OneLine).Pin(Anchor.BottomRight, -16, 6);
}
