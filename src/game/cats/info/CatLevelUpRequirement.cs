namespace Pawlour.UI;

/// <summary>One of the items that a cat's next level takes, and how many of it the player has.</summary>
public sealed class CatLevelUpRequirement : Component
{
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly ShopManager shop = null!;

    public void SetItemRequirement(string itemID, long current, long target)
    {
        var isMet = current >= target;
        var bar = Node.Child<ProgressBar>("Bar");
        // A level that takes none of an item still lists it: the card is simply met, for "100/0" would read as broken.
        if (target > 0)
            bar.Show(current, target);
        else
            bar.Show(1f);
        bar.Fill.Color = isMet ? Theme.Leaf : Theme.Wood;
        Node.Child<Image>("ItemImage").Sprite = resources.GetSpriteFromUpgradeItemID(itemID);
        Node.Child("Tick").SetActive(isMet);
        Node.Child("ShopIcon").SetActive(!isMet && shop.IsShopUnlocked() && shop.CheckShopContainsItem(itemID));
    }
}
