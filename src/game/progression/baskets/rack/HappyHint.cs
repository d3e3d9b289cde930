namespace Pawlour.UI;

/// <summary>The cat under the rack, who has a tip for new players and a word for anyone whose rack is empty.</summary>
public sealed class HappyHint : Component
{
    const float HAPPY_HINT_LEVEL_MIN = 3;
    const float HAPPY_HINT_LEVEL_MAX = 9;

    [Inject] readonly InventoryManager inventory = null!;
    [Inject] readonly DeliveryManager deliveries = null!;

    bool hasRoom = true;

    public bool IsWanted => IsRackEmpty || inventory.GetPlayerLevel() is >= HAPPY_HINT_LEVEL_MIN and < HAPPY_HINT_LEVEL_MAX;

    bool IsRackEmpty => deliveries.LastEarnedDelivery == null;

    public void SetHintType(HappyHintEnum hint) =>
        Node.Child<LocalizedText>("Description").SetKeyAndUpdate(IsRackEmpty ? "HOT_TIP_11" : $"HOT_TIP_{(int)hint + 1}");

    /// <summary>Shows the tip while the rack has room for it and the player still wants it.</summary>
    public void Refresh(bool roomForIt)
    {
        hasRoom = roomForIt;
        Node.SetActive(hasRoom && IsWanted);
    }

    // Experience can carry the player past the tips while the rack is open.
    [Inject]
    void Initialize()
    {
        inventory.OnPlayerGainedXP += HandleGainedXP;
        WhenDestroyed(() => inventory.OnPlayerGainedXP -= HandleGainedXP);
    }

    void HandleGainedXP(float amount) => Refresh(hasRoom);
}
