/*
 * Holds both maps' bounds, expansions and grids side by side and picks between them on each call,
 * by the map context current at that moment. Nothing is copied or cached on a switch. The events
 * carry no data, so a listener calls the matching getter to fetch the new map's object.
 */
namespace Pawlour.Managers;

/// <summary>Hands out the bounds, expansions and navigation grid of whichever map is shown.</summary>
public sealed class MapBoundsManager : IMapContextSwitchable
{
    /// <summary>Ahead of the expansions, navigation and furniture, which read the new bounds.</summary>
    const int SwitchPriority = 12;

    [Inject(MapID.Cafe)] readonly CameraBounds cafeCamera = null!;
    [Inject(MapID.Lounge)] readonly CameraBounds loungeCamera = null!;
    [Inject(MapID.Cafe)] readonly WorldBounds cafeWorld = null!;
    [Inject(MapID.Lounge)] readonly WorldBounds loungeWorld = null!;
    [Inject(MapID.Cafe)] readonly FurnitureBounds cafeFurniture = null!;
    [Inject(MapID.Lounge)] readonly FurnitureBounds loungeFurniture = null!;
    [Inject(MapID.Cafe)] readonly ExpansionDefinitions cafeExpansions = null!;
    [Inject(MapID.Lounge)] readonly ExpansionDefinitions loungeExpansions = null!;
    [Inject(MapID.Cafe)] readonly NavigationGrid cafeGrid = null!;
    [Inject(MapID.Lounge)] readonly NavigationGrid loungeGrid = null!;
    [Inject] readonly MapContextManager maps = null!;

    public event Action? OnCameraBoundsUpdated;

    public event Action? OnWorldBoundsUpdated;

    public event Action? OnFurnitureBoundsUpdated;

    public event Action? OnExpansionDefinitionsUpdated;

    public event Action? OnNavigationGridUpdated;

    /// <summary>
    /// Anything but Cafe counts as the lounge. Cafe is 0, the enum's default, so the café answers
    /// until a context is set.
    /// </summary>
    bool InCafe => maps.CurrentMapContext == MapID.Cafe;

    /// <summary>
    /// Rounds run from high priority to low, so a switchable registered at 0 hears of the switch
    /// after this one.
    /// </summary>
    [Inject]
    void InjectReferences(MapContextSwitchableManager switchables) => switchables.RegisterForMapContextSwitching(this, SwitchPriority);

    public CameraBounds GetCurrentCameraBounds() => InCafe ? cafeCamera : loungeCamera;

    public WorldBounds GetCurrentWorldBounds() => InCafe ? cafeWorld : loungeWorld;

    public FurnitureBounds GetCurrentFurnitureBounds() => InCafe ? cafeFurniture : loungeFurniture;

    public ExpansionDefinitions GetCurrentExpansionDefinitions() => InCafe ? cafeExpansions : loungeExpansions;

    public NavigationGrid GetCurrentNavigationGrid() => InCafe ? cafeGrid : loungeGrid;

    /// <summary>
    /// The target goes unread because MapContextManager stores it in CurrentMapContext before the
    /// round starts; stored later, listeners would fetch the old map's bounds.
    /// </summary>
    public void OnMapContextSwitchLoadingScreenShown(MapID target)
    {
        // Handlers run synchronously in this order, so navigation listeners come after those of
        // the expansions and all bounds.
        OnExpansionDefinitionsUpdated?.Invoke();
        OnWorldBoundsUpdated?.Invoke();
        OnCameraBoundsUpdated?.Invoke();
        OnFurnitureBoundsUpdated?.Invoke();
        OnNavigationGridUpdated?.Invoke();
    }
}
