/*
 * Makes the summary's small cards from one template: the factory fills each from its reward and
 * face, and ShowMultiple stamps the badge later, for which the card keeps its kind of item.
 */
namespace Pawlour.UI;

/// <summary>A small card of the summary that ends an opening.</summary>
public sealed class DeliveryRewardCard : Component
{
    public ItemType ItemType { get; private set; }

    /// <summary>
    /// Strictly between 1 and 2 the gain reads as a percentage: 1.15 gives "+15%", while 2 gives
    /// "x2" and 2.3 gives "x2.3".
    /// </summary>
    public void ShowMultiple(float multiplier) => Node.Child<MultiplierBadge>("MultiplierText")
        .Stamp(multiplier is > 1 and < 2 ? MultiplierBadge.Percentage(multiplier) : $"x{multiplier:0.##}");

    public sealed class Factory : TemplateFactory<DeliveryRewardCard>
    {
        public DeliveryRewardCard Create(DeliveryRewardBase reward, RewardFace face, Node parent)
        {
            var card = Spawn(parent);
            card.ItemType = face.Kind;
            face.Paint(card.Node, reward.Amount);
            // A cat without traits fails this pattern, and its details stay hidden as in the
            // template.
            if (reward.CatInstance is { Info.Traits: [var trait, ..] } cat)
            {
                card.Node.Child("CatDetails").SetActive(true);
                card.Node.Child<Label>("CatLevel/Text").Text = $"{cat.Level}";
                card.Node.Child<Image>("CatTraitImage").Sprite = SpriteResourceManager.Icon(trait);
            }

            return card;
        }

        protected override Node Template() => OpeningLayout.SummaryCard();
    }
}
