/*
 * Takes the player from the lounge to the café on a tap, and blocks out navigation cells around
 * the exit whenever the lounge is being loaded.
 */
namespace Pawlour.Behaviours;

/// <summary>The lounge's way back down to the café.</summary>
public sealed class CatLoungeExitBehaviour : LoungeFixture
{
    const int CellsKeptClear = 5;
    const float ClearingShift = -0.6f;

    public override void OnMapContextSwitchLoadingScreenShown(MapID targetMapID)
    {
        base.OnMapContextSwitchLoadingScreenShown(targetMapID);
        if (targetMapID != MapID.Lounge)
            return;

        // The hitbox, five cells each way, is set up before it is activated, at a point 0.6 to the
        // negative x side of the node.
        NavigationObstacle!.SetupHitboxInfo(CellsKeptClear, CellsKeptClear, cellBoost: true);
        NavigationObstacle.SetObstacleActiveForLocation(Node.Position + new Vector2(ClearingShift, 0), true);
    }

    protected override void OnTapped()
    {
        if (Stations.IsCatLoungeUnlocked())
            MapContext.RequestContextSwitch(MapID.Cafe);
    }
}
