namespace Pawlour.UI;

/// <summary>The title picture. The login screen and the loading screen share it, so that one runs into the other unseen.</summary>
static class TitleLayout
{
    /// <summary>The height, from the middle of the screen, of the free pavement in front of the shop.</summary>
    public const float FloorMiddle = -482;

    const string Shopfront = "boot/shopfront";
    const string Street = "boot/street";
    const string Paw = "boot/paw_print";
    const string MiddleCat = "001", LeftCat = "002", RightCat = "003";

    // The logo that the languages bring unless they have one of their own.
    const string UsualLogo = "boot/logo";

    /// <summary>A language may bring a logo of its own.</summary>
    static string Logo => LocalizationManager.Instance.GetString("SPRITE_LOGO");

    /// <summary>Called before the texts are loaded, so it takes the usual logo.</summary>
    public static Sprite[] Drawings() =>
        [Art.Get(Shopfront), Art.Get(Street), Art.Get(UsualLogo), Art.Get(Paw), CatPortraits.Get(MiddleCat), CatPortraits.Get(LeftCat), CatPortraits.Get(RightCat)];

    public static RectNode Scenery(string logoName) =>
        Backdrop(Shopfront, Street,
            Kit.Picture(logoName, Logo, 690, 202).At(0, 420),
            Kit.Row("Tagline", 0, Kit.Text("Text", Theme.Heading.OneLine, "TITLE_TAGLINE")).Tall(52).Padded(new Insets(30, 0))
                .On(Kit.Pill("Back")).At(0, 298),
            Cat(LeftCat, 220).At(-182, -130),
            Cat(RightCat, 220).At(186, -130),
            Cat(MiddleCat, 270).At(0, -110));

    /// <summary>
    /// A drawing that is large enough for every shape of phone, with a plain tile of its surroundings running on from each
    /// side of it in a wider window, and that keeps the pointer from whatever is behind it.
    /// </summary>
    public static RectNode Backdrop(string sprite, string surroundings, params ReadOnlySpan<Node?> children)
    {
        var front = Kit.Image("Front", sprite).Solid().Containing(children);
        var size = Art.Get(sprite).Size;
        return Kit.Group("Scenery", Beside(surroundings, size, toTheRight: false), Beside(surroundings, size, toTheRight: true), front);
    }

    // Beside the drawing rather than under it, since a loading screen fades out as one, and a tile under it would show.
    static RectNode Beside(string tile, Vector2 front, bool toTheRight)
    {
        var side = Kit.Image(toTheRight ? "BesideRight" : "BesideLeft", tile).Solid().Set((Image image) => image.Tiled = true);
        side.AnchorMin = new(toTheRight ? 0.5f : 0, 0.5f);
        side.AnchorMax = new(toTheRight ? 1 : 0.5f, 0.5f);
        side.SetOffsets(new(toTheRight ? front.X / 2 : 0, -front.Y / 2), new(toTheRight ? 0 : -front.X / 2, front.Y / 2));
        return side;
    }

    public static RectNode Cat(string skin, float height) =>
        new RectNode("Cat").With(new Image { Sprite = CatPortraits.Get(skin), KeepAspect = true }).Sized(height, height);

    public static RectNode PawPrint() => Kit.Icon("Paw", Paw, 72);

    public static RectNode PlayerID(string name) => Kit.Label(name, Theme.Muted.OneLine).Pin(Anchor.BottomRight, -16, 6);
}
