/*
 * Draws the free baskets' card from DeliveryManager and passes taps on to it. Update polls the
 * manager instead of listening to its events, and calls Draw only when the state it remembers in
 * shown has changed. The nodes that Draw looks up by name are built by BonusBasketsLayout.
 */
namespace Pawlour.UI;

/// <summary>Shows the free baskets that wait, or the time until the next, and opens the oldest when tapped.</summary>
public sealed class BonusBasketsButton : ButtonAction
{
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly LocalizationManager texts = null!;

    (bool IsUnlocked, int Count, int Room, long Seconds)? shown;

    protected override void OnClick() => deliveries.AttemptToClaimNextFreeDelivery();

    protected override void Update()
    {
        // The time is cut to whole seconds, so a running countdown redraws about once a second,
        // not each frame. The first pass always draws, because shown is still null.
        var state = (deliveries.IsPlayerEligibleForFreeDeliveries(), deliveries.FreeDeliveryCount,
            deliveries.CURRENT_MAX_NUM_FREE_DELIVERIES, (long)deliveries.GetTimeUntilNextFreeDelivery().TotalSeconds);
        if (state == shown)
            return;

        shown = state;
        Draw(shown.Value.IsUnlocked, deliveries.FreeDeliveries, shown.Value.Room);
    }

    void Draw(bool isUnlocked, List<DeliveryInstance> baskets, int room)
    {
        Node.Get<CustomButton>()!.Interactable = isUnlocked && baskets.Count > 0;
        Node.Child("Foreground").SetActive(isUnlocked);
        Node.Child("Locked").SetActive(!isUnlocked);
        Node.Child<Label>("LockText").Text = texts.Format("LEVEL_LOCK_TEXT", DeliveryManager.MIN_LEVEL_FOR_FREE_DELIVERIES);
        Node.Child("TapToCollectText").SetActive(baskets.Count > 0);
        Node.Child("CountdownString").SetActive(baskets.Count == 0);
        Node.Child<Label>("CountdownText").Text = deliveries.GetReadableTimeUntilNextFreeDelivery();

        // Inactive images are included, or a place once hidden could not be found and shown again.
        foreach (var (index, place) in Node.Child("BasketImageHolder").FindAllInChildren<Image>(includeInactive: true).Index())
        {
            // Baskets above the limit stay visible: a room of 2 with 3 baskets shows 3 places.
            place.Node.SetActive(index < Math.Max(room, baskets.Count));
            place.Sprite = baskets.ElementAtOrDefault(index)?.DeliveryInfoData is { } row
                ? resources.GetFrontAndBackSpritesFromDeliveryData(row).Back
                : Art.Get("baskets/vacant");
        }
    }
}
