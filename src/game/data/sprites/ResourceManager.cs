using static Pawlour.Managers.SpriteResourceManager;

namespace Pawlour.Managers;

/// <summary>Finds the picture of anything in the game. Art is drawn on first use, so every answer comes at once.</summary>
public sealed partial class ResourceManager
{
    [Inject] readonly DataManager data = null!;
    [Inject] readonly IGEventManager events = null!;
    readonly Dictionary<int, Sprite> downloaded = [];

    IGEventData? RunningEvent => events.EventIsActive ? events.ActiveIGEvent : null;

    public Sprite? GetSpriteFromEnum(IconSpriteType iconSpriteType) => Icon(iconSpriteType);

    /// <summary>The event currency looks like the running event's own; a double day has none, so it keeps its usual look.</summary>
    public Sprite? GetSpriteFromCurrency(Currency currency) =>
        currency == Currency.EventCurrency && RunningEvent is { EventImagePath: { Length: > 0 } image }
            ? GetSpriteFromCurrency(image)
            : Icon(currency);

    public Sprite? GetSpriteFromCurrency(string currencyName) => LoadSprite($"currencies/{currencyName}");

    public Sprite? GetSpriteFromTieredCurrency(Currency currency, int tierIndex) =>
        Icon(CurrencyToTieredShopSpriteType(currency, tierIndex));

    public Sprite? GetSpriteFromFurnitureID(string furnitureID)
    {
        if (furnitureID != "")
            return LoadSprite($"decos/{furnitureID}");

        Log.Info("Tried to get a sprite for an empty funiture!!!");
        return null;
    }

    public Sprite? GetPreviewOrDefaultSpriteFromFurnitureID(string furnitureID) =>
        Art.Find($"decos/Preview_{furnitureID}") ?? GetSpriteFromFurnitureID(furnitureID);

    public Sprite? GetPreviewSpriteFromFurnitureID(string furnitureID) =>
        data.FurnitureDB.GetByID(furnitureID) is { PreviewResourcePath: not "" and var path } ? LoadSprite(path) : null;

    /// <summary>The part of a piece that is drawn in front of whoever uses it; most pieces have none.</summary>
    public Sprite? GetForegroundSpriteFromFurnitureID(string furnitureID) => Art.Find($"decos/{furnitureID}_Foreground");

    /// <summary>A floor, wall or vista as the room shows it.</summary>
    public Sprite? GetSpriteFromEnvironmentID(string furnitureID) => LoadSprite($"environment/{furnitureID}");

    public Sprite? GetSpriteFromCatPortrait(string catResourceTag) => CatPortraits.Get(catResourceTag);

    public Sprite? GetSpriteFromCatTrait(CatTrait catTrait) => Icon(catTrait);

    public Sprite? GetSpriteFromUpgradeItemID(string itemID) => LoadSprite($"items/{itemID}");

    public Sprite? GetSpriteFromGoalHelpSpriteName(string name) => LoadSprite($"hints/{name}");

    /// <summary>A picture of the HUD's folder, which also holds those of boosts, by their ids, and of packs.</summary>
    public Sprite? GetSpriteFromDynamicHUD(string path) => LoadSprite($"hud/{path}");

    public Sprite? GetArrowSprite() => Icon(IconSpriteType.GuidanceArrow);

    public Sprite? GetShelfSprite(IconSpriteType iconSpriteType) => LoadSprite(GetShelfSpriteName(iconSpriteType));

    public Sprite? GetShelfSprite(string spriteName) => LoadSprite($"shelf/{spriteName}");

    /// <summary>The picture of an id of a gift string, such as "HC" or "FURN_010".</summary>
    public Sprite? GetSpriteForID(string itemID) => Gift.One(itemID) switch
    {
        { Currency: { } currency } => GetSpriteFromCurrency(currency),
        { ItemType: { } type } => GetSpriteForInfoItem(new ItemInfoInstance(type, itemID, 1)),
        _ => null,
    };

    public Sprite? GetSpriteForInfoItem(ItemInfoInstance itemInfo) => itemInfo.ItemType switch
    {
        ItemType.Cats when data.CatsDB.GetByID(itemInfo.ItemID) is { } cat => GetSpriteFromCatPortrait(cat.ResourceTag),
        ItemType.Furniture or ItemType.FurnitureStorage => GetPreviewOrDefaultSpriteFromFurnitureID(itemInfo.ItemID),
        ItemType.GenericCurrency or ItemType.HC or ItemType.SC or ItemType.FC => GetSpriteFromCurrency(itemInfo.Currency),
        ItemType.UpgradeItem => GetSpriteFromUpgradeItemID(itemInfo.ItemID),
        ItemType.Delivery => GetDeliveryPreviewSprite(itemInfo.ItemID),
        ItemType.EventBooster => Icon(IconSpriteType.BonusTokenEvent),
        ItemType.UniqueCustomer => LoadSprite($"customers/portraits/{itemInfo.ItemID}"),
        var type => Placeholder($"GetSpriteForGiftItemInstance: Sprite not found for giftItemInstance of type: {type}"),
    };

    /// <summary>A pack's own picture where it has one, else that of its first line.</summary>
    public Sprite? GetSpriteForShopPackData(ShopPackData pack) => (pack.ContentList.FirstOrDefault(), pack.ImagePath) switch
    {
        (_, not "") when pack.IsLarge => GetSpriteFromDynamicHUD(pack.ImagePath),
        (null, _) => Placeholder($"Cannot find content related to {pack.ID}"),
        ({ ItemType: ItemType.GenericCurrency }, not "") => GetSpriteFromCurrency(pack.ImagePath),
        ({ ItemType: not (ItemType.Cats or ItemType.Delivery) }, not "") => GetSpriteFromDynamicHUD(pack.ImagePath),
        ({ } first, _) => GetSpriteForInfoItem(first),
    };

    public Sprite? GetDeliveryPreviewSprite(string deliveryID) =>
        FindBasket(deliveryID) is { Rarity: >= 1 and <= 5 } basket ? GetFrontAndBackSpritesFromDeliveryData(basket).Back : null;

    public (Sprite? Front, Sprite? Back) GetFrontAndBackSpritesFromDeliveryData(DeliveryInfoData deliveryInfo) =>
        GetFrontAndBackSpritesFromBasketRarity(deliveryInfo.Rarity, deliveryInfo.DeliveryType == DeliveryType.Special);

    public (Sprite? Front, Sprite? Back) GetFrontAndBackSpritesFromBasketRarity(int basketRarity, bool isSpecial = false)
    {
        var basket = basketRarity switch
        {
            2 => isSpecial ? "Special_Uncommon" : "Uncommon",
            3 => "Rare",
            4 => "Epic",
            5 => isSpecial ? "Special_Legendary" : "Legendary",
            _ => "Common",
        };
        return (GetSpriteFromDynamicHUD($"Basket_{basket}_Front"), GetSpriteFromDynamicHUD($"Basket_{basket}"));
    }

    /// <summary>The name of the rig that animates a piece of furniture; none for a piece that stands still.</summary>
    public string? GetInteractiveFurnitureRig(string furnitureID) =>
        data.FurnitureDB.GetByID(furnitureID) is { PackedResource1: not "" and var rig } ? rig : null;

    /// <summary>Keeps a picture that was downloaded, such as a news story's.</summary>
    public void AddSpriteToCache(int id, Sprite sprite) => downloaded[id] = sprite;

    public Sprite? GetSpriteFromCache(int id) => downloaded.GetValueOrDefault(id);

    static Sprite Placeholder(string reason)
    {
        Log.Info(reason);
        return Art.Blank;
    }

    DeliveryInfoData? FindBasket(string id) => data.DeliveryInfoDB.GetByID(id) ?? data.DeliveryInfoDB.GetByID(Gift.One(id).Rest);
}
