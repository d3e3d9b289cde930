namespace Pawlour.Behaviours;

/// <summary>The scene side of a thing in the world: it ties together its record, its AI, its shadow and its legs.</summary>
public partial class BehaviourBase : InteractableBehaviour, IGameTickable, IMapContextSwitchable
{
    const float UnplacedWithin = 0.01f;
    const float ShadowOpacity = 0.2f;

    [Inject] readonly ShadowBehaviour.Factory shadowFactory = null!;
    [Inject] readonly StartableManager startables = null!;
    [Inject] readonly MapContextManager mapContext = null!;
    [Inject] readonly MapContextSwitchableManager switchables = null!;
    [Inject] readonly WorldModes modes = null!;
    [Inject] readonly CameraPanner cameraPanner = null!;

    // Kept between calls: a dragged cat switches its colliders on every move.
    readonly List<Renderer> renderers = [];
    readonly List<Collider> colliders = [];

    public ItemInstance? ItemInstance { get; set; }

    public AIBase? AI { get; set; }

    public bool IsSelected { get; set; }

    public NavigationAgent? NavigationAgent => field ??= Node.Get<NavigationAgent>();

    public NavigationObstacle? NavigationObstacle => field ??= Node.Get<NavigationObstacle>();

    public SnapToGrid? SnapToGrid => field ??= Node.Get<SnapToGrid>();

    public MapID MapID => MapContextManager.GetMapIDForPosition(Node.Position);

    public bool IsOnShownMap => MapID == mapContext.CurrentMapContext;

    protected StartableManager Startables => startables;

    protected MapContextManager MapContext => mapContext;

    protected WorldModes Modes => modes;

    protected ShadowBehaviour? Shadow { get; private set; }

    public virtual void Tick() => AI?.Tick(Time.DeltaTime);

    /// <summary>Hands the drag in progress to the camera, so that dragging on this pans the map.</summary>
    public void SwitchInputToCameraPanner(PointerEvent eventData) => cameraPanner.GrabInProgressDrag(eventData);

    /// <summary>Has this hear of furniture mode and photo mode for as long as it lives.</summary>
    public void FollowWorldModes() => modes.Watch(this, HandleFurnitureModeSet, HandleSnapshotModeSet);

    public virtual void HandleFurnitureModeSet(bool furnitureModeSet) => UpdateRenderersAndColliders();

    public virtual void HandleSnapshotModeEntered() => UpdateRenderersAndColliders();

    public virtual void HandleSnapshotModeExited() => UpdateRenderersAndColliders();

    /// <summary>Whether the thing stands somewhere yet: a fresh one waits at the origin until its AI sets it down.</summary>
    protected virtual bool IsSetDown => MathF.Abs(Node.Position.X) >= UnplacedWithin;

    public virtual void UpdateRenderersAndColliders()
    {
        if (IsDestroyed || !IsSetDown)
            return;

        var visible = IsOnShownMap && !modes.IsFurnitureModeActive;
        SetRenderersActive(visible);
        SetCollidersActive(visible && !modes.IsPhotoModeShowing);
    }

    public virtual void SetRenderersActive(bool active)
    {
        foreach (var renderer in Node.FindAllInChildren(renderers, includeInactive: true))
            renderer.Enabled = active;
    }

    public virtual void SetCollidersActive(bool active)
    {
        foreach (var collider in Node.FindAllInChildren(colliders, includeInactive: true))
            collider.Enabled = active;
    }

    /// <summary>Lays a fresh shadow on the ground: the size of the box collider when there is one, else a character's.</summary>
    public void GenerateShadow()
    {
        Shadow?.Node.Destroy();
        Shadow = shadowFactory.Create(Node);
        Shadow.SetOpacity(ShadowOpacity);

        var box = Node.Get<BoxCollider>();
        Shadow.Node.LocalPosition = new Vector2(0, box == null ? 0.08f : -0.1f);
        Shadow.SetSize(box?.Size ?? new Vector2(0.9f, 0.4f));
    }

    public void SetShadowVisible(bool visible) => Shadow?.SetShadowVisible(visible);

    public virtual void OnMapContextSwitchLoadingScreenShown(MapID targetMapID) => UpdateRenderersAndColliders();

    public virtual void OnMapContextSwitchCompleted(MapID targetMapID) { }

    public virtual void UnloadResource() { }

    /// <summary>Whether this has a mind that needs a tick every frame; one that never gets one can stay off the list.</summary>
    protected virtual bool IsTicked => true;

    protected override void Awake()
    {
        if (IsTicked)
            startables.RegisterForTickUpdates(this);
    }

    protected override void OnDestroy()
    {
        if (AI != null)
        {
            UnloadResource();
            AI.Unsubscribe();
        }

        startables.UnregisterForTickUpdates(this);
    }

    [Inject]
    void InjectReferences()
    {
        switchables.RegisterForMapContextSwitching(this, priority: 0);
        WhenDestroyed(() => switchables.DeregisterForMapContextSwitching(this));
    }

    void HandleSnapshotModeSet(bool showing)
    {
        if (showing)
            HandleSnapshotModeEntered();
        else
            HandleSnapshotModeExited();
    }
}
