/*
 * Builds the fixed nodes of the world and registers their components with the scene. Install adds
 * each tree first and then binds from its root, also for components that sit on nodes below it.
 * Components that both maps have are bound with a MapID as key, those of one map or of the whole
 * scene without.
 */
namespace Pawlour.Behaviours;

/// <summary>Puts the camera, the two maps and the roots for entities into the main scene, and binds them.</summary>
public static class WorldInstaller
{
    /// <summary>
    /// Side of the square collider that the panner takes input through. It sorts at the very bottom
    /// of the Background layer, so that it stays behind what else can be pressed.
    /// </summary>
    const float LargerThanAnyView = 40;

    public static void Install(Scene scene)
    {
        // Its Awake hands Node.Position to MapContextManager, so the node gets its place before it
        // joins the scene.
        scene.Add(new Node("MapContextSeparator").With(new MapContextSeparator()).At(Floorplan.MapSeparator, 0));

        var camera = scene.Add(BuildCamera());
        scene.Bind<Camera>(camera);
        scene.Bind<CameraController>(camera);
        scene.Bind<CameraPanner>(camera);

        var cafe = scene.Add(MapLayout.Cafe());
        BindMap(cafe, MapID.Cafe);
        var lounge = scene.Add(MapLayout.Lounge());
        BindMap(lounge, MapID.Lounge);
        scene.Bind<WaitingAreaBounds>(cafe);
        scene.Bind<DoorBehaviour>(cafe);
        scene.Bind<DoorAnimator>(cafe);
        scene.Bind<CatLoungeEntranceBehaviour>(cafe);
        scene.Bind<CatLoungeExitBehaviour>(lounge);

        var entities = scene.Add(BuildEntityRoots());
        scene.Bind<GridOverlay>(entities);
        scene.Bind<FurnitureRoot>(entities);
        scene.Bind<CustomersRoot>(entities);
        scene.Bind<CatsRoot>(entities);
        scene.Bind<MiscInteractiblesRoot>(entities);
        scene.Bind<EffectsRoot>(entities);
        scene.Bind<HintsRoot>(entities);
        scene.Bind<TapHint>(entities);
        scene.Bind<DragHint>(entities);
        scene.Bind<SoftGuidance>(entities);

        void BindMap(Node map, MapID id)
        {
            // CameraBounds is a WorldBounds too, so this starts from the named child rather than
            // from the map, where a lookup by type could meet the wrong one.
            scene.Bind<WorldBounds>(map.Child("WorldBounds"), id);
            scene.Bind<CameraBounds>(map, id);
            scene.Bind<FurnitureBounds>(map, id);
            scene.Bind<ExpansionDefinitions>(map, id);
            scene.Bind<NavigationGrid>(map, id);
        }
    }

    // It starts at the left end of the café, by the door.
    static Node BuildCamera() => new Node("MainCamera")
        .With(new Camera(), new CameraController { CameraStretchy = true })
        .At(Floorplan.CafeLeft, 0)
        .Containing(new Node("CameraPanner").With(
            new CameraPanner(),
            new BoxCollider { Size = new Vector2(LargerThanAnyView), Sorting = (SortingLayer.Background, int.MinValue) }));

    /// <summary>
    /// The names and components here have to keep up with the bindings in Install. The grid overlay
    /// starts inactive but is bound all the same, and the hints come from HintsLayout.
    /// </summary>
    static Node BuildEntityRoots() => new Node("GameEntitiesRoot").Containing(
        new Node("GridOverlay").With(new GridOverlay { Layer = SortingLayer.Rug }).Inactive(),
        new Node("FurnitureRoot").With(new FurnitureRoot()),
        new Node("CustomersRoot").With(new CustomersRoot()),
        new Node("CatsRoot").With(new CatsRoot()),
        new Node("MiscInteractiblesRoot").With(new MiscInteractiblesRoot()),
        new Node("EffectsRoot").With(new EffectsRoot()),
        HintsLayout.Build());
}
