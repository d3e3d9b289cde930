namespace Pawlour;

/// <summary>The café and the lounge: what stands in the scene before the save is put into it.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        SharedManagerInstaller.Install(scene.Container);

        // First, so that errors are caught from the start and the tables are loaded before anything else begins.
        scene.AddBound<ErrorHandlerManager>(new Node("ErrorHandler").With(new ErrorHandlerManager()));
        scene.AddBound<StartableManager>(new Node("StartableManager").With(new StartableManager()));
        scene.AddBound<GameManager>(new Node("GameManager").With(new GameManager()));
        scene.AddBound<DebugCommands>(new Node("DebugCommands").With(new DebugCommands()));

        WorldInstaller.Install(scene);
        scene.AddBound<VIPTraitUnlockFeedback>(VIPTraitUnlockFeedback.Build());

        scene.AddBound<TutorialUIContainer>(TutorialLayout.Build());
        scene.AddBound<CollectableCanvas>(CollectableCanvas.Build());
        scene.AddBound<FloatyTextCanvas>(FloatyTextCanvas.Build());
        scene.AddBound<CloseAllTooltipsContainer>(CloseAllTooltipsContainer.Build());
        scene.AddBound<DevMenu>(DevMenu.Build());
        scene.Add(LoadingScreenLayout.OfflineIcon());
        scene.AddBound<LoadingScreenUI>(LoadingScreenLayout.Build());
    }
}
