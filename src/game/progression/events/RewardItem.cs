/*
 * Shows one tier as still to reach, waiting or claimed, asking the event manager afresh on each
 * Show; the event window passes in the prize and wires the claim button.
 */
namespace Pawlour.UI;

/// <summary>A tier's row: the prize's name, and the total it takes, a button to claim it, or a tick.</summary>
public sealed class RewardItem(int tier) : Component
{
    const float ClaimedAlpha = 0.5f;

    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly ResourceManager resources = null!;

    public int RewardIndex => tier;

    public void Show(string rewardID)
    {
        var (isWaiting, isClaimed) = (events.IsRewardWaiting(tier), events.HasPlayerClaimedReward(tier));
        var name = Node.Child("RewardDescription");
        // A prize whose item type is null is looked up as a delivery, so the name lookup has a
        // kind to work with.
        var kind = Gift.One(rewardID).ItemType ?? ItemType.Delivery;
        name.Get<LocalizedText>()!.SetKeyAndUpdate(resources.GetLocalizationKeyForItem(rewardID, kind));
        name.Get<Label>()!.Alpha = isClaimed ? ClaimedAlpha : 1;

        Node.Child<Label>("Amount").Text = $"{events.SumOfTargets(tier, events.NumCompletions):n0}";
        // The total is shown only until the tier is reached; after that the claim button, and then
        // the tick, takes over.
        Node.Child("Target").SetActive(!isWaiting && !isClaimed);
        Node.Child("BG").SetActive(isWaiting);
        Node.Child("ClaimButton").SetActive(isWaiting);
        Node.Child("Claimed").SetActive(isClaimed);
    }
}
