namespace Pawlour.UI;

/// <summary>Points to the event's booster while the shop sells it, and says what it does once it is bought.</summary>
public sealed class EventBoosterPanel : Component
{
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;
    [Inject] readonly ShopManager shop = null!;

    public void Refresh(IGEventData row)
    {
        var isOwned = world.GetIGEventStatus().EventBoosterActive;
        // Where it can't be bought, a "Shop" button would lead to a shop without it.
        Node.SetActive(isOwned || shop.IsEventBoosterForSale());
        Node.Child("BoosterShopButton").SetActive(!isOwned);
        Node.Child<LocalizedText>("MainLabel").SetKeyAndUpdate(isOwned ? "EVENT_PACK_STATUS_ACTIVE" : "EVENT_PACK_STATUS_AVAILABLE");
        Node.Child<LocalizedText>("SubLabel").FormatLabel(
            isOwned ? "EVENT_PACK_SHORT_DESCRIPTION" : "EVENT_PACK_AVAILABLE_SHORT_DESCRIPTION",
            $"{data.MiscConfigData.EventBoosterBoost * 100:n0}",
            row.EventCurrencyNamePlural);
    }
}
