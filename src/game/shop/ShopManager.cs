namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Stocks the shop and sells its packs.</summary>
public sealed class ShopManager
{
    [Inject] readonly InventoryManager inventory = null!;

    public void GetNewItems()
    {
    }

    public bool IsReadyToListPacks => true;

    public bool IsShopUnlocked() => inventory.GetPlayerLevel() >= 3;

    public void GetActiveAndAvailableIAPPacks(bool debug) { }

    public bool CheckShopContainsItem(string itemID) => false;
}
