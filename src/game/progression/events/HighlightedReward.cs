namespace Pawlour.UI;

/// <summary>A picture of one of an event's best prizes, ticked once it is won.</summary>
public sealed class HighlightedReward : Component
{
    [Inject] readonly ResourceManager resources = null!;

    public void Show(string rewardID, bool isEarned)
    {
        Node.Child<Image>("RewardImage").Sprite = resources.GetSpriteForID(rewardID);
        Node.Child("Tick").SetActive(isEarned);
    }
}
