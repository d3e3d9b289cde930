namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Stocks the shop and sells its packs.</summary>
public sealed class ShopManager
{
    public void GetNewItems()
    {
    }

    public bool IsReadyToListPacks => true;

    public bool IsShopUnlocked() => true;

    public void GetActiveAndAvailableIAPPacks(bool debug) { }

    public bool CheckShopContainsItem(string itemID) => false;
}
