namespace Pawlour.Instances;

/// <summary>The floors, walls and vista that the player has chosen.</summary>
public sealed class EnvironmentCustomisationInstance
{
    public string FloorID = "FURN_001";
    public string WallID = "FURN_003";
    public string CatLoungeFloorID = "FURN_001";
    public string CatLoungeWallID = "FURN_004";
    public string EntranceFloorID = "FURN_002";
    public string VistaID = "FURN_132";
}
