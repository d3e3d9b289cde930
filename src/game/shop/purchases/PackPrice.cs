namespace Pawlour.UI;

/// <summary>Writes what this player pays for a pack on the price label beside it: the store's own price for one priced in money.</summary>
public sealed class PackPrice : Component
{
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly LocalizationManager texts = null!;

    /// <summary>A pack priced in money has no price in its row, and is never free.</summary>
    public static bool IsFree(ShopPackData pack) => pack.PriceCurrency != Currency.RealCurrency && pack.Price <= 0;

    public void Show(ShopPackData pack)
    {
        var label = Node.Get<PriceLabel>()!;
        if (pack.PriceCurrency == Currency.RealCurrency)
            label.Show(null, shop.StorePriceOf(pack));
        else if (IsFree(pack))
            label.Show(null, pack.PackType == ShopPackType.SurveyOffer ? "" : texts.GetString("SHOP_PRICE_FREE"));
        else
            label.Show(pack.PriceCurrency, shop.GetPrice(pack));
    }
}
