namespace Pawlour.Managers;

// Pending: only what start-up calls.
/// <summary>Stocks the shop and sells its packs.</summary>
public sealed class ShopManager
{
    public void GetNewItems()
    {
    }
}
