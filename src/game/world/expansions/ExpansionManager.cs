/*
 * Keeps TotalUnlockedArea in step with the player's progress: in the café it joins the areas of
 * the steps reached, on other maps the station camera's rectangle and the lounge area. A map
 * switch, a station upgrade or a player level-up starts the same path, which recomputes the area,
 * fits the bounds, refreshes the lock sign and only then raises OnUpdateWorldArea. Listeners
 * therefore find the property and the bounds already up to date.
 */
namespace Pawlour.Managers;

/// <summary>Works out how much of the shown map is unlocked, and fits the floor and the camera to it.</summary>
public sealed class ExpansionManager : IMapContextSwitchable
{
    /// <summary>
    /// Added once to the whole width, and the bounds stay centred, so each side gains half: 0.4.
    /// </summary>
    public const float CameraMargin = 0.8f;
    public const string LoungeAreaID = "10";

    const int MapSwitchPriority = 10;
    const float LockShift = 0.3f;

    [Inject] readonly DataManager data = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ExpansionLockBehaviour.Factory lockFactory = null!;
    [Inject] readonly LocalizationManager localization = null!;
    [Inject] readonly MapBoundsManager maps = null!;
    [Inject] readonly StationManager stations = null!;

    MapID currentMap;

    public event Action<Rect, MapID>? OnUpdateWorldArea;

    public Rect TotalUnlockedArea { get; private set; }

    ExpansionLockBehaviour Lock => field ??= lockFactory.Create();

    /// <summary>
    /// The café's expansion level is used whichever map is shown.
    /// </summary>
    int Level => inventory.GetExpansionLevelCafe();

    IEnumerable<ExpansionAreaData> Steps => data.ExpansionAreaDB.Items.Where(step => step.MapID == currentMap);

    /// <summary>Gives bounds an area's place and size, plus some padding.</summary>
    public static void SetBoundsToRect(WorldBounds bounds, Rect rect, float padding = 0, bool onlyHorizontal = false)
    {
        bounds.Size = new Vector2(rect.Width + padding, onlyHorizontal ? bounds.Size.Y : rect.Height + padding);
        bounds.Node.Position = onlyHorizontal ? bounds.Node.Position with { X = rect.Center.X } : rect.Center;
    }

    /// <summary>The left and bottom edges are inside, the right and top edges are not.</summary>
    public bool UnlockedAreaContains(Vector2 point) =>
        TotalUnlockedArea.Contains(point) && point.X < TotalUnlockedArea.Right && point.Y < TotalUnlockedArea.Top;

    public int GetNumberOfUnlockedExpansions() => Level;

    /// <summary>The customer limit of the café's current step, or -1.</summary>
    public int GetMaxCustomersForNumUnlockedExpansions() => data.ExpansionAreaDB.Items
        .FirstOrDefault(step => step.MapID == MapID.Cafe && step.ExpansionLevel == Level)?.MaxCustomers ?? -1;

    /// <summary>The player level that opens the next step, or -1.</summary>
    public int GetNextUnlockLevel() => Steps.FirstOrDefault(step => step.ExpansionLevel == Level + 1)?.LevelRequired ?? -1;

    /// <summary>
    /// Steps whose ID has no area on this map drop out at OfType. Aggregate has no seed and throws
    /// on an empty sequence, so at least one reached step must have an area.
    /// </summary>
    public Rect GetTotalUnlockedArea() => Steps
        .Where(step => step.ExpansionLevel <= Level)
        .Select(step => AreaOf(step.ID))
        .OfType<Rect>()
        .Aggregate((all, area) => all.Union(area));

    public void UpdateBoundsFromUnlockedAreas()
    {
        var inLounge = currentMap != MapID.Cafe;
        // The lounge map must define the area with LoungeAreaID, since Value throws on null.
        TotalUnlockedArea = inLounge ? stations.GetStationCameraRect().Union(AreaOf(LoungeAreaID)!.Value) : GetTotalUnlockedArea();
        SetBoundsToRect(maps.GetCurrentWorldBounds(), TotalUnlockedArea, onlyHorizontal: true);
        // In the café at level 1 the camera bounds are left as they are.
        if (inLounge || Level > 1)
            SetBoundsToRect(maps.GetCurrentCameraBounds(), TotalUnlockedArea, CameraMargin, onlyHorizontal: true);

        UpdateLockIcon();
    }

    public void OnMapContextSwitchLoadingScreenShown(MapID targetMapID)
    {
        // Set before the update, because Steps filters by this map.
        currentMap = targetMapID;
        UpdateAndAnnounce();
    }

    [Inject]
    void Initialise(MapContextSwitchableManager switchables)
    {
        switchables.RegisterForMapContextSwitching(this, MapSwitchPriority);
        stations.OnAnyStationUpgraded += UpdateAndAnnounce;
        inventory.OnLatePlayerLevelUp += _ =>
        {
            // Level reads the inventory, so its expansion levels must be refreshed before the area
            // is worked out again.
            inventory.RefreshExpansionLevels();
            UpdateAndAnnounce();
        };
    }

    void UpdateAndAnnounce()
    {
        UpdateBoundsFromUnlockedAreas();
        OnUpdateWorldArea?.Invoke(TotalUnlockedArea, currentMap);
    }

    void UpdateLockIcon()
    {
        var unlockLevel = GetNextUnlockLevel();
        // No sign at level 1, when no next step exists (-1), or when that step needs more than the
        // highest player level.
        var isShown = Level != 1 && unlockLevel != -1 && unlockLevel <= inventory.GetMaxLevel();
        Lock.SetVisible(isShown);
        if (!isShown)
            return;

        // Cannot be null here: unlockLevel is not -1, so a step at Level + 1 exists.
        var next = Steps.Where(step => step.ExpansionLevel > Level).MinBy(step => step.LevelRequired)!;
        Lock.UpdateLabel(localization.Format("LEVEL_LOCK_TEXT", unlockLevel));
        Lock.Node.Position = AreaOf(next.ID).GetValueOrDefault().Center + new Vector2(LockShift, 0);
    }

    Rect? AreaOf(string id) => maps.GetCurrentExpansionDefinitions().GetExpansionAreaRectForID(id);
}
