using Pawlour.Managers;

namespace Pawlour.Tools;

/// <summary>Every basket can be found by either of its ids, starts with its fish, can be drawn when it is earned, and has all of its own look.</summary>
sealed class BasketCheck : IContentCheck
{
    public void Run(ContentSet content, CheckReport report)
    {
        report.Count("baskets", content["DeliveryInfoData"].Count);
        foreach (var basket in content["DeliveryInfoData"])
        {
            report.Require(basket.Text("PackID") == basket.Id, basket, "its PackID must be its ID");
            report.Require(basket.Int("Rarity") is >= 1 and <= 5, basket, "its rarity must be 1 to 5");
            var first = basket.Texts("Contents").FirstOrDefault("");
            report.Require(first.Split(':') is ["SC" or "EC", _], basket, "its contents must start with a currency");
            if (basket.Is("DeliveryType", DeliveryType.Normal))
                report.Require(basket.Int("PoolQuantity") > 0, basket, "an earned basket needs a PoolQuantity");

            // The opening shows the basket whole, then its front and its lid as it bursts.
            foreach (var look in basket.Texts("ImagePath"))
            {
                foreach (var part in (string[])["", "_Front", "_Open"])
                    report.RequireSprite(basket, look + part);
            }
        }

        // A basket's back names the rarest of what it holds, whichever rarity that is, except plain items, which it leaves unsaid.
        foreach (var rarity in Enum.GetValues<ItemRarity>().Where(rarity => rarity != ItemRarity.Common))
            report.RequireText($"A basket's rarest items, {rarity}", ResourceManager.GetBasketRarityPhraseKey(rarity));
    }
}
