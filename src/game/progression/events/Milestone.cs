namespace Pawlour.UI;

/// <summary>A tier's stretch of the progress bar, and the medal at it that shows the prize it holds.</summary>
public sealed class Milestone(int tier) : Component
{
    const float ClaimedAlpha = 0.3f;

    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly ResourceManager resources = null!;

    public int RewardIndex => tier;

    public void Show(string rewardID)
    {
        var isReached = events.CanPlayerReceiveReward(tier);
        Node.Child<Image>("Fill").FillAmount = isReached ? 1 : tier == events.GetCurrentRewardTier() ? events.GetCurrentTierProgress() : 0;
        Node.Child("Highlight").SetActive(isReached);

        var picture = Node.Child<Image>("ImageFront");
        picture.Alpha = events.HasPlayerClaimedReward(tier) ? ClaimedAlpha : 1;

        // The prize's own picture: a row of the same armchair tells a player nothing.
        picture.Sprite = Gift.One(rewardID).ItemType is ItemType.Furniture or ItemType.Delivery or ItemType.Cats
            ? resources.GetSpriteForID(rewardID)
            : null;
    }
}
