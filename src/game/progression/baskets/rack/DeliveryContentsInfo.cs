namespace Pawlour.UI;

/// <summary>A short list of what a basket is sure to hold.</summary>
public sealed class DeliveryContentsInfo : Component
{
    [Inject] readonly DataManager data = null!;
    [Inject] readonly DeliveryManager deliveries = null!;
    [Inject] readonly IGEventManager events = null!;
    [Inject] readonly ResourceManager resources = null!;
    [Inject] readonly LocalizationManager texts = null!;

    public void SetDeliverySlotFieldsForDeliveryID(string deliveryID)
    {
        if (data.DeliveryInfoDB.GetByID(deliveryID) is not { Contents: [var first, ..] } row || Gift.Parse(first) is not { } purse)
            return;

        var holdsEventCurrency = purse.Currency == Currency.EventCurrency;
        Write("SCReward", holdsEventCurrency ? 0 : purse.Quantity, "FISH_PLURAL");

        var running = events is { EventIsActive: true, ActiveIGEvent: { EventCurrencyName: not "" } active } ? active : null;
        var eventAmount = running == null ? 0
            : holdsEventCurrency ? purse.Quantity : events.GetMinimumEventCurrencyGainForSC(purse.Quantity);
        Write("EventCurrencyReward", eventAmount, running?.EventCurrencyNamePlural ?? "");
        Node.Child<Image>("EventCurrencyReward/Icon").Sprite = resources.GetSpriteFromCurrency(Currency.EventCurrency);

        var items = deliveries.GetTotalItemsInDelivery(row);
        Write("ItemsReward", items, items == 1 ? "ITEM_SINGULAR" : "ITEM_PLURAL");

        var best = deliveries.GetStringOfHighestRarityCards(row);
        var rarity = deliveries.GetRarityOfCard(best);
        var rare = rarity == ItemRarity.Common ? 0 : deliveries.GetAmountOfCard(best);
        // The rarest items are some of those counted above, and the line says so: "3 Items" and "3 Trait" read as six.
        WriteLine("RarityReward", rare, amount => texts.Format(rare >= items ? "BASKET_RARITY_ALL" : "BASKET_RARITY_SOME", amount,
            texts.GetString(ResourceManager.GetBasketRarityPhraseKey(rarity))));
        Node.Child<Image>("RarityReward/Icon").Sprite = Kit.Faced("baskets/rosette", Theme.ColorOf(rarity));
    }

    public void SetTextColor(Color color) => Node.FindAllInChildren<Label>(includeInactive: true).ForEach(line => line.Color = color);

    void Write(string part, int amount, string nameKey) => WriteLine(part, amount, amount => $"{amount:n0} {texts.GetString(nameKey)}");

    void WriteLine(string part, int amount, Func<string, string> words)
    {
        var line = Node.Child(part);
        line.SetActive(amount > 0);
        if (amount > 0)
            line.Child<Label>("Text").Text = words($"{amount:n0}");
    }

    /// <summary>Keeps every line, icon and words, within this width: a line too long for it shrinks, down to the smallest text.</summary>
    void HoldTo(float width)
    {
        foreach (var words in Node.FindAllInChildren<Label>(includeInactive: true))
            (words.MaxWidth, words.Block.MinFontSize) = (width - 2 * Factory.Margin - Factory.IconSize - Factory.IconGap, Theme.Small.Size);
    }

    public sealed class Factory : TemplateFactory<DeliveryContentsInfo>
    {
        internal const float Margin = 6;
        internal const float IconSize = 26;
        internal const float IconGap = 6;

        /// <param name="width">The room across that the list has, such as the inside of a card's panel.</param>
        public DeliveryContentsInfo Create(string deliveryID, Node parent, float width = float.PositiveInfinity)
        {
            var contents = Spawn(parent);
            contents.HoldTo(width);
            contents.SetDeliverySlotFieldsForDeliveryID(deliveryID);
            return contents;
        }

        protected override Node Template() =>
            Kit.Column("DeliveryContentsInfo", 0,
                    Line("SCReward", "icons/fish"),
                    Line("EventCurrencyReward", null),
                    Line("ItemsReward", "icons/gift"),
                    Line("RarityReward", null))
                .Aligned(Anchor.Left)
                .Padded(new Insets(Margin, 0))
                .With(new DeliveryContentsInfo());

        // Four lines fit the back of a card even when a member's rack draws its rows close.
        static RectNode Line(string name, string? icon) =>
            Kit.Row(name, IconGap, Kit.Icon("Icon", icon, IconSize), Kit.Label("Text", Theme.Body.OneLine.Left with { Size = 22 })).Tall(24);
    }
}
