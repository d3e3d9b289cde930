namespace Pawlour.UI;

/// <summary>One of the things that a cat's next level takes, and how much of it there is.</summary>
public sealed class CatLevelUpRequirement : Component
{
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly ShopManager shop = null!;

    public void SetItemRequirement(string itemID, long current, long target)
    {
        Show(resources.GetSpriteFromUpgradeItemID(itemID), current, target, current >= target ? Theme.Leaf : Theme.Wood);
        Node.Child("ShopIcon").SetActive(current < target && shop.IsShopUnlocked() && shop.CheckShopContainsItem(itemID));
    }

    /// <summary>Hearts beyond the target are not kept for the level after, so they are not shown.</summary>
    public void SetHeartRequirement(long current, long target)
    {
        Show(Theme.IconOf(Currency.Hearts), Math.Min(current, target), target, current >= target ? Theme.Coral : Theme.Pink);
        Node.Child("ShopIcon").SetActive(false);
    }

    void Show(Sprite? picture, long current, long target, Color color)
    {
        var bar = Node.Child<ProgressBar>("Bar");
        bar.Show(current, target);
        bar.Fill.Color = color;
        Node.Child<Image>("ItemImage").Sprite = picture;
        Node.Child("Tick").SetActive(current >= target);
    }
}
