namespace Pawlour.Managers;

// Pending: only what its callers need so far.
/// <summary>Places, stores and gives furniture.</summary>
public sealed class FurnitureManager
{
    public void GiveFurniture(string id, int quantity)
    {
    }

    public void CheckForNewFurniture()
    {
    }

    public void CreateLoadedFurnitureInstancesInWorld()
    {
    }

    public void GiveNewGameFurniture(bool wallOnly = false, bool loungeOnly = false)
    {
    }

    public void GiveLoungeFloorAndWall()
    {
    }

    public void GiveVistaAndEntrance()
    {
    }

    public void ResetDraggingFurniture()
    {
    }
}
