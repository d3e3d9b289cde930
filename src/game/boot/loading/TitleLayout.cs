namespace Pawlour.UI;

/// <summary>The title picture. The login screen and the loading screen share it, so that one runs into the other unseen.</summary>
static class TitleLayout
{
    /// <summary>The height, from the middle of the screen, of the free floor below the cats.</summary>
    public const float FloorMiddle = -440;

    public static RectNode Scenery(string logoName) =>
        Kit.Group("Scenery",
            Kit.Image("Wall", Art.White).Tinted(Theme.Mint).Fill().Solid(),
            Kit.Icon(logoName, "icons/paw", 300).At(0, 250));

    public static RectNode PlayerID(string name) => Kit.Label(name, Theme.Small.OneLine).Pin(Anchor.BottomRight, -16, 12);
}
