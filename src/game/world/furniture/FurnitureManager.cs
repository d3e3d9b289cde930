namespace Pawlour.Managers;

// Pending: only what the save and the economy call.
/// <summary>Places, stores and gives furniture.</summary>
public sealed class FurnitureManager
{
    public void GiveFurniture(string id, int quantity)
    {
    }
}
