namespace Pawlour.Behaviours;

/// <summary>One end of a map's unlocked part. Whatever hangs below it moves along as the map grows.</summary>
public sealed class WorldBoundaryBehaviour(MapID mapID, bool isLeftWall) : Component, IGameStartable
{
    [Inject] readonly ExpansionManager expansions = null!;
    [Inject] readonly StartableManager startables = null!;

    public void GameStarted() => HandleUpdateWorldArea(expansions.TotalUnlockedArea, MapID.Cafe);

    protected override void Awake()
    {
        expansions.OnUpdateWorldArea += HandleUpdateWorldArea;
        startables.RegisterForStartup(this);
    }

    void HandleUpdateWorldArea(Rect area, MapID newMapID)
    {
        if (newMapID == mapID)
            Node.At(isLeftWall ? area.Left - ExpansionManager.CameraMargin : area.Right + ExpansionManager.CameraMargin, 0);
    }
}
