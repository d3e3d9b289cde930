/*
 * Turns currencies, items, baskets, rarities, regions and traits into the keys under which their
 * texts are looked up, and maps currencies to a collecting sound and a shop pack type. A request
 * that may concern either an item or a currency is split by whether it has an item ID; items then
 * go by type to a table row's name, a fixed key or a currency's key. Most cases without a match
 * give an empty string or a default, but real currency throws.
 */
namespace Pawlour.Managers;

public sealed partial class ResourceManager
{
    /// <summary>The key of a currency's plural name, for those whose name is always the same.</summary>
    public static string? GetPluralKey(Currency currency) => currency switch
    {
        Currency.HC => "HC_PLURAL",
        Currency.SC => "FISH_PLURAL",
        Currency.Tokens => "TOKEN_PLURAL",
        Currency.Hearts => "HEART_PLURAL",
        Currency.XP => "XP_PLURAL",
        Currency.CatHearts => "CATHEART_PLURAL",
        _ => null,
    };

    /// <summary>
    /// An event's currency is named by the running event, with a general key when there is none,
    /// which is why GetPluralKey has no answer for it.
    /// </summary>
    public string GetLocalizationKeyForCurrency(Currency currency) => currency switch
    {
        Currency.EventCurrency => RunningEvent?.EventCurrencyNamePlural ?? "EVENT_CURRENCY_DESCRIPTION",
        Currency.RealCurrency => throw new ArgumentException("Can't convert real currency type to localisation key."),
        _ => GetPluralKey(currency) ?? "",
    };

    public string GetLocalizationKeyForInfoItem(ItemInfoInstance itemInfo) =>
        GetLocalizationKeyForItemOrCurrency(itemInfo.ItemID, itemInfo.ItemType, itemInfo.Currency);

    /// <summary>
    /// The ID decides: with a null or empty one the item type is ignored, even if it is itself a
    /// currency such as ItemType.HC.
    /// </summary>
    public string GetLocalizationKeyForItemOrCurrency(string? itemID, ItemType itemType, Currency currency) =>
        string.IsNullOrEmpty(itemID) ? GetLocalizationKeyForCurrency(currency) : GetLocalizationKeyForItem(itemID, itemType);

    /// <summary>
    /// The three currency types ignore the ID, and FC stands for Tokens here. A type not listed
    /// gives an empty key.
    /// </summary>
    public string GetLocalizationKeyForItem(string itemID, ItemType itemType) => itemType switch
    {
        ItemType.Cats => GetLocalizationKeyForCat(itemID),
        ItemType.Furniture or ItemType.FurnitureStorage => GetLocalizationKeyForFurniture(itemID),
        ItemType.UpgradeItem => GetLocalizationKeyForCatUpgradeItem(itemID),
        ItemType.HC => GetLocalizationKeyForCurrency(Currency.HC),
        ItemType.SC => GetLocalizationKeyForCurrency(Currency.SC),
        ItemType.FC => GetLocalizationKeyForCurrency(Currency.Tokens),
        ItemType.Delivery => GetLocalizationKeyFoDelivery(itemID),
        ItemType.EventBooster => "EVENT_PACK_SHORT_DESCRIPTION",
        ItemType.UniqueCustomer => GetLocalizationKeyForUniqueCustomer(itemID),
        _ => "",
    };

    /// <summary>
    /// A cat without a row gives an empty key rather than null, as do the three lookups below.
    /// </summary>
    public string GetLocalizationKeyForCat(string catID) => data.CatsDB.GetByID(catID)?.Name ?? "";

    public string GetLocalizationKeyForFurniture(string itemID) => data.FurnitureDB.GetByID(itemID)?.Name ?? "";

    public string GetLocalizationKeyForCatUpgradeItem(string itemID) => data.UpgradeItemDB.GetByID(itemID)?.Name ?? "";

    public string GetLocalizationKeyForUniqueCustomer(string customerID) => data.UniqueCustomerDB.GetByID(customerID)?.Name ?? "";

    /// <summary>
    /// A basket's own name wins. One with an empty name goes by its rarity, and an unknown ID
    /// counts as rarity 0, which ends as the basic basket.
    /// </summary>
    public string GetLocalizationKeyFoDelivery(string basketID) =>
        FindBasket(basketID) switch
        {
            { Name: not "" } basket => basket.Name,
            var basket => GetLocalizationKeyFromBasketRarity(basket?.Rarity ?? 0),
        };

    public string GetLocalizationKeyFromBasketRarity(int rarity) => rarity switch
    {
        2 => "DELIVERY_BASKET_GOOD",
        3 => "DELIVERY_BASKET_GREAT",
        4 => "DELIVERY_BASKET_HUGE",
        5 => "DELIVERY_BASKET_AMAZING",
        _ => "DELIVERY_BASKET_BASIC",
    };

    /// <summary>
    /// The key is built from the enumeration member's name, so renaming a member changes the key
    /// that the texts must contain; the region and trait keys below work the same way. Invariant
    /// upper case keeps the keys equal whatever the player's language.
    /// </summary>
    public string GetLocalizationKeyFromRarity(ItemRarity itemRarity) => itemRarity.ToString().ToUpperInvariant();

    /// <summary>
    /// The key of how a basket's back names its rarest items after "All" or "2 of them": a rarity's own word as an
    /// adjective ("rare"), or a phrase where the word is a noun's ("for traits").
    /// </summary>
    public static string GetBasketRarityPhraseKey(ItemRarity itemRarity) => $"BASKET_RARITY_{itemRarity.ToString().ToUpperInvariant()}";

    public string GetLocalizationKeyFromEthnicity(Region region) => $"COUNTRY_{region}".ToUpperInvariant();

    public string GetLocalizationKeyFromCatTrait(CatTrait trait) => $"CAT_TRAIT_{trait}".ToUpperInvariant();

    /// <summary>
    /// A currency without a sound of its own gives NONE, so callers need no check beforehand.
    /// </summary>
    public AudioEvent GetAudioEventFromCollectCurrency(Currency currency) => currency switch
    {
        Currency.HC => AudioEvent.CollectHC,
        Currency.SC => AudioEvent.CollectSC,
        Currency.Tokens => AudioEvent.CollectTokens,
        _ => AudioEvent.NONE,
    };

    /// <summary>
    /// Only Tokens and SC have their own type; any other currency, HC included, gives VidozEred.
    /// </summary>
    public ShopPackType GetShopPackTypeFromCurrency(Currency currency) => currency switch
    {
        Currency.Tokens => ShopPackType.Tokens,
        Currency.SC => ShopPackType.Fish,
        _ => ShopPackType.VidozEred,
    };
}
