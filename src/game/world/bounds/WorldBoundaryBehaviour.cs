namespace Pawlour.Behaviours;

/// <summary>One end of a map's unlocked part. Whatever hangs below it moves along as the map grows.</summary>
public sealed class WorldBoundaryBehaviour(MapID mapID, bool isLeftWall) : Component, IGameStartable
{
    [Inject] readonly ExpansionManager expansions = null!;
    [Inject] readonly StartableManager startables = null!;
    [Inject] readonly CameraController cameraController = null!;

    public MapID MapID => mapID;
    public bool IsLeftWall => isLeftWall;

    public void GameStarted() => HandleUpdateWorldArea(expansions.TotalUnlockedArea, MapID.Cafe);

    /// <summary>Stands just beyond the unlocked area; the first café's pair stands symmetric about its middle.</summary>
    public void SetVisibleArea(Rect area)
    {
        const float Margin = ExpansionManager.CameraMargin;
        float left, right;
        if (mapID != MapID.Cafe || expansions.GetNumberOfUnlockedExpansions() > 1)
        {
            (left, right) = (area.Left - Margin, area.Right + Margin);
        }
        else
        {
            // Beyond the view of a camera in the middle, or beyond the floor where the first room is wider than a view.
            right = Math.Max(Margin * 0.5f + area.Left + area.Width * 0.5f + cameraController.GetCameraSize().X, area.Right + Margin);
            left = -right;
        }

        Node.At(isLeftWall ? left : right, 0);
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
