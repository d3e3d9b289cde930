namespace Pawlour.Managers;

// Pending: the pieces themselves.
/// <summary>Owns the furniture as a whole: furniture mode, the pieces in the world, and what is in storage.</summary>
public sealed partial class FurnitureManager
{
    [Inject] readonly DataManager data = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly InventoryManager inventory = null!;

    bool isFurnitureModeActive;

#pragma warning disable CS0067
    public event FurnitureEventHandler? OnFurniturePlaced;
    public event FurnitureEventHandler? OnFurniturePickedUp;
    public event FurnitureEventHandler? OnFurnitureSelected;
    public event FurnitureEventHandler? OnFurnitureDeselected;
#pragma warning restore CS0067

    /// <summary>The tray has opened or begun to close.</summary>
    public event Action<bool>? OnFurnitureModeSet;

    public bool IsFurnitureModeActive() => isFurnitureModeActive;

    public bool IsFurnitureModeActiveOrUIStillShowing() => isFurnitureModeActive;

    public void SetFurnitureModeActive(bool active) => isFurnitureModeActive = active;

    public void TriggerOnFurnitureModeSet(bool active)
    {
        SetFurnitureModeActive(active);
        OnFurnitureModeSet?.Invoke(active);
    }

    public List<FurnitureInteraction> UnoccupiedFurnitureInteractionPoints(params ReadOnlySpan<FurnitureInteractionType> types) => [];

    public void CreateLoadedFurnitureInstancesInWorld()
    {
    }

    public void GiveNewGameFurniture(bool onlyWallDecorations = false, bool onlyCatLounge = false)
    {
    }

    public void ResetDraggingFurniture()
    {
    }
}
