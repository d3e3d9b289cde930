namespace Pawlour.UI;

/// <summary>A tier's stretch of the progress bar, and the medal at it that says what kind of prize it holds.</summary>
public sealed class Milestone(int tier) : Component
{
    const float ClaimedAlpha = 0.3f;

    [Inject] readonly IGEventManager events = null!;

    public int RewardIndex => tier;

    public void Show(string rewardID)
    {
        var isReached = events.CanPlayerReceiveReward(tier);
        Node.Child<Image>("Fill").FillAmount = isReached ? 1 : tier == events.GetCurrentRewardTier() ? events.GetCurrentTierProgress() : 0;
        Node.Child("Highlight").SetActive(isReached);

        var picture = Node.Child<Image>("ImageFront");
        picture.Alpha = events.HasPlayerClaimedReward(tier) ? ClaimedAlpha : 1;
        picture.Sprite = Gift.One(rewardID).ItemType switch
        {
            ItemType.Furniture => SpriteResourceManager.Icon(IconSpriteType.EventFurnitureIcon),
            ItemType.Delivery => SpriteResourceManager.Icon(IconSpriteType.EventBasketIcon),
            ItemType.Cats => SpriteResourceManager.Icon(IconSpriteType.EventBunnyIcon),
            _ => null,
        };
    }
}
