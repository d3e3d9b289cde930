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

        AddWorld(scene);

        scene.Add(LoadingScreenLayout.OfflineIcon());
        scene.AddBound<LoadingScreenUI>(LoadingScreenLayout.Build());
    }

    // Pending: the world's own layout takes the place of this.
    static void AddWorld(Scene scene)
    {
        scene.AddBound<Camera>(new Node("Main Camera").With(new Camera()));
        foreach (var map in Enum.GetValues<MapID>())
        {
            scene.AddBound<WorldBounds>(new Node("WorldBounds").With(new WorldBounds()), map);
            scene.AddBound<FurnitureBounds>(new Node("FurnitureBounds").With(new FurnitureBounds()), map);
            scene.AddBound<CameraBounds>(new Node("CameraBounds").With(new CameraBounds()), map);
            scene.AddBound<ExpansionDefinitions>(new Node("ExpansionDefinitions").With(new ExpansionDefinitions()), map);
            scene.AddBound<NavigationGrid>(new Node("NavigationGrid").With(new NavigationGrid()), map);
        }
    }
}
