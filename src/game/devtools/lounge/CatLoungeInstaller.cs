namespace Pawlour;

/// <summary>The developers' lounge scene: the whole world, entered upstairs, whatever the player's level.</summary>
public static class CatLoungeInstaller
{
    public const string SceneName = "CatLounge";

    public static void Install(Scene scene)
    {
        MainScene.Build(scene);
        scene.AddBound<CatLoungeSceneManager>(BuildWayOut());
    }

    static Node BuildWayOut() => Kit.Canvas("CatLoungeSceneManager", Depth.SideButtons,
            Kit.ButtonOf("LeaveCatLounge", ButtonKind.Back, 240, Kit.Label("Text", Theme.OnButton.OneLine, "Leave scene"))
                .Pin(Anchor.Bottom, 0, Theme.DockHeight + Theme.WideGap))
        .With(new CatLoungeSceneManager());
}
