namespace Pawlour.Behaviours;

/// <summary>One end of a map's unlocked part. Whatever hangs below it moves along as the map grows.</summary>
public sealed class WorldBoundaryBehaviour(MapID mapID, bool isLeftWall) : Component, IGameStartable
{
    [Inject] readonly ExpansionManager expansions = null!;
    [Inject] readonly StartableManager startables = null!;

    public MapID MapID => mapID;
    public bool IsLeftWall => isLeftWall;

    public void GameStarted() => HandleUpdateWorldArea(expansions.TotalUnlockedArea, MapID.Cafe);

    /// <summary>Stands just beyond the unlocked area, so that what is still locked lies in its shade.</summary>
    public void SetVisibleArea(Rect area)
    {
        const float Margin = ExpansionManager.CameraMargin;
        Node.At(isLeftWall ? area.Left - Margin : area.Right + Margin, 0);
    }

    protected override void Awake()
    {
        expansions.OnUpdateWorldArea += HandleUpdateWorldArea;
        startables.RegisterForStartup(this);
    }

    void HandleUpdateWorldArea(Rect area, MapID newMapID)
    {
        if (newMapID == mapID)
            SetVisibleArea(area);
    }
}
