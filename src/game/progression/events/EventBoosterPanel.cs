namespace Pawlour.UI;

/// <summary>Points to the event's booster while the shop has it, and says what it does once it is bought.</summary>
public sealed class EventBoosterPanel : Component
{
    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly WorldManager world = null!;
    [Inject] readonly DataManager data = null!;

    public void Refresh(IGEventData row)
    {
        var isOwned = world.GetIGEventStatus().EventBoosterActive;
        Node.SetActive(events.ShouldShowEventBoosterPanel());
        Node.Child("BoosterShopButton").SetActive(!isOwned);
        Node.Child<LocalizedText>("MainLabel").SetKeyAndUpdate(isOwned ? "EVENT_PACK_STATUS_ACTIVE" : "EVENT_PACK_STATUS_AVAILABLE");
        Node.Child<LocalizedText>("SubLabel").FormatLabel(
            isOwned ? "EVENT_PACK_SHORT_DESCRIPTION" : "EVENT_PACK_AVAILABLE_SHORT_DESCRIPTION",
            $"{data.MiscConfigData.EventBoosterBoost * 100:n0}",
            row.EventCurrencyNamePlural);
    }
}
