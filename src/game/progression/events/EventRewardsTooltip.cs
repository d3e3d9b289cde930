namespace Pawlour.UI;

/// <summary>Shows a tier's prize, and for a basket what is in it.</summary>
public sealed class EventRewardsTooltip : Tooltip
{
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly ItemManager items = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly LocalizationManager texts = null!;
    [Inject] readonly DataManager data = null!;

    public void Describe(string rewardID)
    {
        Node.Child<Image>("Picture").Sprite = resources.GetSpriteForID(rewardID);
        Node.Child<Label>("Description").Text = Gift.One(rewardID).ItemType switch
        {
            ItemType.Delivery => ContentsOf(rewardID),

            // Each piece has a line of its own, which says more than any words for furniture in general.
            ItemType.Furniture when data.FurnitureDB.GetByID(rewardID) is { } piece =>
                $"{texts.GetString(piece.Name)}\n{texts.GetString(piece.Description)}",
            _ => items.GetItemDescFromItemID(rewardID),
        };
    }

    string ContentsOf(string basketID) => deliveries.GetInstantBasket(basketID, false) is { } basket
        ? string.Join('\n',
            texts.GetString("EVENT_BASKET_CONTAINS"),
            $"{deliveries.GetAmountOfFishInDeliveryInstance(basket)} {texts.GetString("FISH")}",
            $"{deliveries.GetTotalItemsInDelivery(basket)} {texts.GetString("ITEM_PLURAL")}")
        : "";
}
