namespace Pawlour;

/// <summary>The keys of the values that go with a shop purchase's tracked event.</summary>
public static class AnalyticParameterName
{
    public const string SHOP_PACK_ID = "ShopPackID";
    public const string PRICE = "ShopPackPrice";
    public const string SKU = "SKU";
    public const string CURRENCY_CODE = "CurrencyCode";
    public const string ADJUST_TOKEN = "AdjustToken";
}
