/*
 * Describes one pack of the shop: its texts, product codes, prices, offer length and gifts, with a
 * few answers worked out from those fields on each read. The price and the product code are picked
 * separately by a discount flag from the caller, so both calls need the same flag to describe one
 * offer.
 */
namespace Pawlour.Data;

/// <summary>Something that the shop sells.</summary>
public sealed class ShopPackData : BaseData
{
    const int MostGiftsInSmallPack = 5;

    public string Title = "";
    public string Description = "";
    public string ImagePath = "";
    public string SKU = "";
    public string DiscountSKU = "";
    public SKUType SKUType;
    public float Price;
    public float DiscountPrice;
    public Currency PriceCurrency;
    public float OldPriceOverride;
    public int Order;

    /// <summary>How many seconds a timed offer lasts.</summary>
    public long Duration;

    public ShopPackType PackType;
    public ShopPackRepurchaseType Repurchase;
    public bool Active;
    public bool HighlightCard;
    public float MinLevel;
    public float MaxLevel;
    public string AdjustToken = "";
    public int Tier;
    public int PopupType;

    /// <summary>The pack's gift strings.</summary>
    public List<string> Contents = [];

    /// <summary>The reward lines of <see cref="Contents"/>, which the shop works out once.</summary>
    [NotStored] public List<ItemInfoInstance> ContentList = [];

    [NotStored] public string LocalisedOldValueCurrencyString = "";

    public TimeSpan OfferDuration => TimeSpan.FromSeconds(Duration);
    /// <summary>
    /// An image path is enough by itself, whatever the number of gifts; without one it takes at
    /// least two gifts.
    /// </summary>
    public bool IsComposite => ImagePath != "" || Contents.Count > 1;
    public bool IsIAP => SKU != "";
    /// <summary>
    /// Five gifts still make a small pack, six a large one.
    /// </summary>
    public bool IsLarge => Contents.Count > MostGiftsInSmallPack;

    public float GetPrice(bool useDiscount) => useDiscount ? DiscountPrice : Price;

    public string GetSku(bool useDiscount) => useDiscount ? DiscountSKU : SKU;

    public void ReplaceSKU(string commonPrefix, string replacementPrefix)
    {
        SKU = Replaced(SKU);
        DiscountSKU = Replaced(DiscountSKU);

        // A code that already has the replacement prefix is left as it is, so a second call
        // changes nothing: with "app." and "app.eu.", "app.gem" becomes "app.eu.gem" and stays so.
        string Replaced(string sku) => sku.Contains(replacementPrefix) ? sku : sku.Replace(commonPrefix, replacementPrefix);
    }

    public override string ToString() => $"ShopPack:{ID}";
}
