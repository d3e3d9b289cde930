namespace Pawlour.Managers;

/// <summary>The track of lounge furniture that the lucky cat's rolls earn, one piece after another.</summary>
public sealed class LoungeSetFurnitureManager
{
    [Inject] readonly DataManager data = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly FurnitureManager furniture = null!;

    LoungeSetFurnitureInfoData? Target => data.LoungeSetFurnitureInfoDB.GetByID($"{inventory.GetCurrentLoungeSetFurnitureTarget()}");

    /// <summary>-1 once the track has run out.</summary>
    public int GetRollsRequiredForCurrentTarget() => Target?.RollsRequired ?? -1;

    public bool CurrentTargetReadyToClaim() => inventory.GetCurrentLoungeSetFurniturePulls() >= Target?.RollsRequired;

    public bool IsMoreLoungeBonusFurnitureAvailable() => Target is not null;

    public string? GetCurrentTargetFurnitureID() => Target?.FurnitureID;

    /// <summary>Puts the current piece in storage and moves on to the next. The caller resets the count of rolls.</summary>
    public void ClaimTarget()
    {
        if (Target is not { } target)
            return;

        furniture.GiveFurniture(target.FurnitureID);
        inventory.IncrementCurrentLoungeSetFurnitureTarget();
    }

    public bool IsLoungeSetFunitureUnlocked(string furnitureID) =>
        data.LoungeSetFurnitureInfoDB.Items.Find(row => row.FurnitureID == furnitureID)?.Order
            < inventory.GetCurrentLoungeSetFurnitureTarget();
}
