namespace Pawlour.Behaviours;

/// <summary>Puts the camera, the two maps and the roots for entities into the main scene, and binds them.</summary>
public static class WorldInstaller
{
    const float LargerThanAnyView = 40;

    public static void Install(Scene scene)
    {
        scene.Add(new Node("MapContextSeparator").With(new MapContextSeparator()).At(Floorplan.MapSeparator, 0));

        var camera = scene.Add(BuildCamera());
        Bind<Camera>(camera);
        Bind<CameraController>(camera);
        Bind<CameraPanner>(camera);

        var cafe = scene.Add(MapLayout.Cafe());
        BindMap(cafe, MapID.Cafe);
        BindMap(scene.Add(MapLayout.Lounge()), MapID.Lounge);
        Bind<WaitingAreaBounds>(cafe);
        Bind<DoorBehaviour>(cafe);
        Bind<DoorAnimator>(cafe);

        var entities = scene.Add(BuildEntityRoots());
        Bind<GridOverlay>(entities);
        Bind<FurnitureRoot>(entities);
        Bind<CustomersRoot>(entities);
        Bind<CatsRoot>(entities);
        Bind<MiscInteractiblesRoot>(entities);
        Bind<EffectsRoot>(entities);
        Bind<HintsRoot>(entities);
        Bind<TapHint>(entities);
        Bind<DragHint>(entities);
        Bind<SoftGuidance>(entities);

        void BindMap(Node map, MapID id)
        {
            Bind<WorldBounds>(map.Child("WorldBounds"), id);
            Bind<CameraBounds>(map, id);
            Bind<FurnitureBounds>(map, id);
            Bind<ExpansionDefinitions>(map, id);
            Bind<NavigationGrid>(map, id);
        }

        void Bind<T>(Node within, MapID? id = null) where T : class =>
            scene.Container.BindInstance(within.FindInChildren<T>(includeInactive: true)!, id);
    }

    // It starts at the left end of the café, by the door.
    static Node BuildCamera() => new Node("MainCamera")
        .With(new Camera(), new CameraController { CameraStretchy = true })
        .At(Floorplan.CafeLeft, 0)
        .Containing(new Node("CameraPanner").With(
            new CameraPanner(),
            new BoxCollider { Size = new Vector2(LargerThanAnyView), Sorting = (SortingLayer.Background, int.MinValue) }));

    static Node BuildEntityRoots() => new Node("GameEntitiesRoot").Containing(
        new Node("GridOverlay").With(new GridOverlay { Layer = SortingLayer.Background, Order = 1 }).Inactive(),
        new Node("FurnitureRoot").With(new FurnitureRoot()),
        new Node("CustomersRoot").With(new CustomersRoot()),
        new Node("CatsRoot").With(new CatsRoot()),
        new Node("MiscInteractiblesRoot").With(new MiscInteractiblesRoot()),
        new Node("EffectsRoot").With(new EffectsRoot()),
        HintsLayout.Build());
}
