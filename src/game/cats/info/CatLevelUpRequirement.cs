namespace Pawlour.UI;

/// <summary>One of the items that a cat's next level takes, and how many of it the player has.</summary>
public sealed class CatLevelUpRequirement : Component
{
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly ShopManager shop = null!;

    public void SetItemRequirement(string itemID, long current, long target)
    {
        // A level that takes none of an item doesn't list it: a full bar over nothing reads as a count gone wrong.
        Node.SetActive(target > 0);
        if (target <= 0)
            return;

        var isMet = current >= target;
        var bar = Node.Child<ProgressBar>("Bar");
        bar.Show(current, target);
        bar.Fill.Color = isMet ? Theme.Leaf : Theme.Wood;
        Node.Child<Image>("ItemImage").Sprite = resources.GetSpriteFromUpgradeItemID(itemID);
        Node.Child("Tick").SetActive(isMet);
        Node.Child("ShopIcon").SetActive(!isMet && shop.IsShopUnlocked() && shop.CheckShopContainsItem(itemID));
    }
}
