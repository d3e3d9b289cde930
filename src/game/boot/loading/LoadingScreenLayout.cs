namespace Pawlour.UI;

/// <summary>The two loading screens with their trail of paws, and the offline icon.</summary>
static class LoadingScreenLayout
{
    public static Node Build() =>
        Kit.Canvas("LoadingScreen", Depth.Curtain,
            Kit.Group("NormalLoadingScreen", TitleLayout.Scenery("Title"), TitleLayout.PlayerID("UserID")).With(new CanvasGroup()),
            Kit.Group("LoungeLoadingScreen", Lounge()).With(new CanvasGroup()).Inactive(),
            new RectNode("LoadingPaws").At(0, TitleLayout.FloorMiddle).With(new LoadingPaws())
                .Containing(Paw(0), Paw(1), Paw(2), Paw(3)))
        .With(new LoadingScreenUI());

    public static Node OfflineIcon() =>
        Kit.Canvas("OfflineMode", Depth.SideButtons,
            Kit.Icon("OfflineModeIcon", "boot/offline", 64).Pin(Anchor.BottomRight, -16, Theme.DockHeight + 16)
                .With(new OfflineModeIconBehaviour()));

    const string LoungeBackdrop = "boot/lounge";
    const string LoungeWall = "boot/lounge_wall";
    const string LeftCat = "005";
    const string RightCat = "004";

    /// <summary>What the stairs to the lounge show: the frame that first puts them up has nothing to cover its making.</summary>
    public static Sprite[] LoungeDrawings() => [Art.Get(LoungeBackdrop), Art.Get(LoungeWall), CatPortraits.Get(LeftCat), CatPortraits.Get(RightCat)];

    static RectNode Lounge() =>
        TitleLayout.Backdrop(LoungeBackdrop, LoungeWall, TitleLayout.Cat(LeftCat, 250).At(-95, -204), TitleLayout.Cat(RightCat, 280).At(95, -194));

    /// <summary>Left foot, right foot, walking to the right.</summary>
    static RectNode Paw(int step)
    {
        var paw = TitleLayout.PawPrint().At((step - 1.5f) * 110, step % 2 == 0 ? -26 : 26);
        paw.LocalRotation = step % 2 == 0 ? -98 : -82;
        return paw;
    }
}
