namespace Pawlour.UI;

/// <summary>Writes what this player pays for a pack on the price label beside it. Nothing here costs money.</summary>
public sealed class PackPrice : Component
{
    [Inject] readonly ShopManager shop = null!;
    [Inject] readonly LocalizationManager texts = null!;

    public static bool IsFree(ShopPackData pack) => pack.PriceCurrency == Currency.RealCurrency || pack.Price <= 0;

    public void Show(ShopPackData pack)
    {
        var label = Node.Get<PriceLabel>()!;
        if (IsFree(pack))
            label.Show(null, pack.PackType == ShopPackType.SurveyOffer ? "" : texts.GetString("SHOP_PRICE_FREE"));
        else
            label.Show(pack.PriceCurrency, shop.GetPrice(pack));
    }
}
