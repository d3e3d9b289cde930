/*
 * Draws one need of an upgrade as an icon, a bar and a glow once it is met. ShowItem and
 * ShowCatHearts gather the amounts and share the private Show.
 */
namespace Pawlour.UI;

/// <summary>One thing that an upgrade takes, and how much of it the player has.</summary>
public sealed class StationUpgradeRequirementDisplay : Component
{
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly MenuManager menus = null!;

    /// <summary>
    /// Stays null in a slot used for cat hearts, which keeps the shop button hidden there.
    /// </summary>
    public UpgradeItemData? Item { get; private set; }

    /// <summary>Without an item, the slot is put away.</summary>
    public void ShowItem(UpgradeItemData? item, long required)
    {
        Item = item;
        Node.SetActive(item != null);
        if (item != null)
            Show(
                resources.GetSpriteFromUpgradeItemID(item.ID), inventory.GetCatUpgradeItemQuantityForID(item.ID), required, Theme.Leaf);
    }

    public void ShowCatHearts(long collected, long required) =>
        Show(Theme.IconOf(Currency.CatHearts), collected, required, Theme.Pink);

    protected override void Awake() => Node.Child<CustomButton>("ShopButton").RegisterEvent(() => menus.OpenShop(ShopPackType.Item));

    void Show(Sprite? icon, long owned, long required, Color whenMet)
    {
        // Having exactly enough counts as met: 3 of 3 glows, while 2 of 3 gets a grey bar.
        var isMet = owned >= required;
        var bar = Node.Child<ProgressBar>("Bar");
        bar.Show(owned, required);
        bar.Fill.Color = isMet ? whenMet : Theme.Stone;
        Node.Child<Image>("Icon").Sprite = icon;
        Node.Child("Glow").SetActive(isMet);
        // Offered for an unmet item that the shop has. Item must be set before Show runs, as
        // ShowItem does.
        Node.Child("ShopButton").SetActive(!isMet && Item != null && shop.CheckShopContainsItem(Item.ID));
    }
}
