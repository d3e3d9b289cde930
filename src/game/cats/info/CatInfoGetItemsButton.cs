/*
 * Compares what the page's cat needs for its next level with the inventory, and sells the
 * shortfall for one price. The page sets its cat before calling Refresh, since both list and price
 * are read from it. A tap works both out again rather than reusing what Refresh showed.
 */
namespace Pawlour.UI;

/// <summary>Buys, at two taps, whatever items a cat still lacks for its next level.</summary>
public sealed class CatInfoGetItemsButton : ButtonAction
{
    const float UnlockLevel = 3;

    [Inject] readonly CatManager cats = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly StatisticsManager statistics = null!;
    [Inject] readonly ModalDialogueManager dialogues = null!;

    CatInfoContainer Page => field ??= Node.FindInParents<CatInfoContainer>()!;
    TwoTapConfirm Taps => field ??= Node.Get<TwoTapConfirm>()!;

    public void Refresh()
    {
        var missing = MissingItems();
        var price = PriceOf(missing);
        // A first tap made for an earlier cat or price must not confirm this one.
        Taps.Disarm();
        Node.SetActive(missing.Count > 0 && inventory.GetPlayerLevel() >= UnlockLevel);
        Node.Child<PriceLabel>("Price").Show(Currency.SC, price, inventory.CanAfford(Currency.SC, price));
    }

    public void TopUpItems()
    {
        var missing = MissingItems();
        var price = PriceOf(missing);
        if (!inventory.CanAfford(Currency.SC, price))
        {
            if (Taps.Confirm("UPGRADE_FAILED_REASON3") && shop.IsShopUnlocked())
                dialogues.CreatePurchaseMoreCurrencyPrompt(Currency.SC);
        }
        else if (price > 0 && Taps.Confirm())
        {
            inventory.ModifyCurrency(Currency.SC, -price);
            inventory.ModifyItems(missing);
            statistics.SendEvent(TrackedEvent.TopupCatItems);
            // Runs after the items are added, so the page's own call to Refresh finds nothing
            // missing and hides this button.
            Page.RefreshPanel(Page.Cat);
            cats.TriggerOnCatUpgradeStatusChanged();
        }
    }

    protected override void OnClick() => TopUpItems();

    /// <summary>
    /// Needing 5 and holding 3 leaves 2; holding 7 gives -2, which is dropped.
    /// </summary>
    List<UpgradeItemProxy> MissingItems() =>
    [
        .. cats.GetItemRequirementsToUpgradeForCatInstance(Page.Cat)
            .Select(item => new UpgradeItemProxy(item.id, item.amount - inventory.GetCatUpgradeItemQuantityForID(item.id)))
            .Where(item => item.amount > 0),
    ];

    /// <summary>
    /// An empty list sums to 0, which TopUpItems refuses to sell.
    /// </summary>
    long PriceOf(List<UpgradeItemProxy> items) => items.Sum(item =>
    {
        var row = data.UpgradeItemDB.GetByID(item.id)!;
        return item.amount * (shop.CheckShopContainsItem(item.id) ? row.SalePrice : row.BasePrice);
    });
}
