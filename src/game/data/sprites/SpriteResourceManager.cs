/*
 * Turns icons, currencies and cat traits into full drawing names such as "hud/CatNew" and fetches
 * the drawings from Art. The Icon overloads all end in LoadSprite, which turns Art.Blank into
 * null, so a caller gets a real drawing or nothing. GetSpriteName and GetShelfSpriteName are two
 * separate name tables over the same enum. CurrencyToTieredShopSpriteType yields an icon, not a
 * drawing: it adds a tier, clamped to 0 to 5, to the first icon of a run, so the six members of
 * each of the ShopFish, ShopTokens and ShopHC runs must stay consecutive and in order. No state is
 * kept here.
 */
namespace Pawlour.Managers;

/// <summary>Which drawing shows each icon and currency. Nothing here needs the game's state, so layouts can use it.</summary>
public static class SpriteResourceManager
{
    /// <summary>A drawing by its full name; none, with a warning, when it is missing.</summary>
    public static Sprite? LoadSprite(string spritePath) => Art.Get(spritePath) is var sprite && sprite != Art.Blank ? sprite : null;

    /// <summary>
    /// Works in two steps, icon to name by GetSpriteName and then name to drawing by LoadSprite,
    /// and either can come to nothing. DeliveryReady, for instance, becomes "hud/Basket_Icon_Max"
    /// and then that drawing. Callers must be ready for null, which ResourceManager passes on as it
    /// is.
    /// </summary>
    public static Sprite? Icon(IconSpriteType icon)
    {
        // A name only proves that the icon is in the table. The drawing behind it may still be
        // missing, and then LoadSprite returns null from here without reaching the warning below,
        // which is about the table alone.
        if (GetSpriteName(icon) is { } name)
            return LoadSprite(name);

        // Reached for an icon that GetSpriteName does not list. That includes the shelf icons:
        // Email has a name in GetShelfSpriteName but none in GetSpriteName, so asking for it here
        // logs this line, while ResourceManager.GetShelfSprite finds "shelf/Icon_Email".
        Log.Warning($"Sprite could not be loaded from enum: {icon}");
        // Null rather than Art.Blank, so that an unlisted icon and a missing drawing look the same
        // to the caller.
        return null;
    }

    /// <summary>A currency's picture; for event currency, the one used while no event runs.</summary>
    public static Sprite? Icon(Currency currency) => LoadSprite(currency switch
    {
        Currency.HC => "currencies/VidozEred",
        Currency.SC => "currencies/FishCoin",
        Currency.Tokens => "currencies/Token",
        Currency.XP => "currencies/XP",
        Currency.CatHearts => "currencies/CatHeart",
        Currency.EventCurrency => "currencies/EventItem_Catnip",
        _ => "currencies/Heart",
    });

    /// <summary>
    /// The enum's number, not its name, goes into the drawing's name: a trait whose value is 3 asks
    /// for "traits/Trait_3". Reordering the members of CatTrait, or inserting one without an
    /// explicit value, would therefore give the later traits each other's pictures without any
    /// error.
    /// </summary>
    public static Sprite? Icon(CatTrait trait) => LoadSprite($"traits/Trait_{(int)trait}");

    /// <summary>
    /// Gives the icon that stands for a currency, for code that works with icons rather than
    /// drawings. It does not always lead to the same picture as Icon(Currency): XP becomes
    /// IconSpriteType.XP, which is drawn as "currencies/LevelStar", while Icon(Currency.XP) draws
    /// "currencies/XP". RealCurrency shares the XP icon. Event currency, like any other value not
    /// listed, gives null here, where Icon(Currency) would still return a picture.
    /// </summary>
    public static IconSpriteType? CurrencyToSpriteType(Currency currency) => currency switch
    {
        Currency.HC => IconSpriteType.HC,
        Currency.SC => IconSpriteType.SC,
        Currency.Tokens => IconSpriteType.Tokens,
        Currency.Hearts => IconSpriteType.Hearts,
        Currency.CatHearts => IconSpriteType.CatHearts,
        Currency.XP or Currency.RealCurrency => IconSpriteType.XP,
        _ => null,
    };

    /// <summary>The picture of one of the six sizes of a currency's shop packs, counting from 0.</summary>
    public static IconSpriteType CurrencyToTieredShopSpriteType(Currency currency, int tierIndex) => currency switch
    {
        Currency.SC => IconSpriteType.ShopFish0,
        Currency.Tokens => IconSpriteType.ShopTokens0,
        _ => IconSpriteType.ShopHC0,
    } + Math.Clamp(tierIndex, 0, IconSpriteType.ShopHC5 - IconSpriteType.ShopHC0);

    /// <summary>
    /// Names are complete, folder included, because Icon hands them to LoadSprite unchanged. The
    /// numbers of the shop icons count from 0 but those of their drawings from 1: tier 7 of
    /// Currency.SC is clamped to 5, which makes ShopFish5 and so "currencies/Fish_06". Several
    /// icons may share a drawing, as the highlighted HUD icons share "hud/Back_Icon", so a name
    /// cannot be turned back into an icon. ResourceManager builds the same basket names from a
    /// rarity, so renaming a basket drawing means changing both places.
    /// </summary>
    public static string? GetSpriteName(IconSpriteType icon) => icon switch
    {
        IconSpriteType.SC => "currencies/FishCoin",
        IconSpriteType.HC => "currencies/VidozEred",
        IconSpriteType.Tokens => "currencies/Token",
        IconSpriteType.Hearts => "currencies/Heart",
        IconSpriteType.XP => "currencies/LevelStar",
        IconSpriteType.HeartHUD => "currencies/HeartHUD",
        IconSpriteType.BonusHeart => "currencies/HeartOrange",
        IconSpriteType.NoteCard => "currencies/Harvest_Card",
        IconSpriteType.NoteCardFG => "currencies/Harvest_CardFG",
        IconSpriteType.EventCurrencyIcon => "currencies/EventCurrency",
        IconSpriteType.ShopFish0 => "currencies/Fish_01",
        IconSpriteType.ShopFish1 => "currencies/Fish_02",
        IconSpriteType.ShopFish2 => "currencies/Fish_03",
        IconSpriteType.ShopFish3 => "currencies/Fish_04",
        IconSpriteType.ShopFish4 => "currencies/Fish_05",
        IconSpriteType.ShopFish5 => "currencies/Fish_06",
        IconSpriteType.ShopTokens0 => "currencies/Token_01",
        IconSpriteType.ShopTokens1 => "currencies/Token_02",
        IconSpriteType.ShopTokens2 => "currencies/Token_03",
        IconSpriteType.ShopTokens3 => "currencies/Token_04",
        IconSpriteType.ShopTokens4 => "currencies/Token_05",
        IconSpriteType.ShopTokens5 => "currencies/Token_06",
        IconSpriteType.ShopHC0 => "currencies/Vidozered_01",
        IconSpriteType.ShopHC1 => "currencies/Vidozered_02",
        IconSpriteType.ShopHC2 => "currencies/Vidozered_03",
        IconSpriteType.ShopHC3 => "currencies/Vidozered_04",
        IconSpriteType.ShopHC4 => "currencies/Vidozered_05",
        IconSpriteType.ShopHC5 => "currencies/Vidozered_06",
        IconSpriteType.CatHearts => "currencies/CatHeart",

        IconSpriteType.DeliveryReady => "hud/Basket_Icon_Max",
        IconSpriteType.DeliveryStartOpening => "hud/Basket_Icon_Empty",
        IconSpriteType.DeliveryQueueEmpty => "hud/Basket_Icon",
        IconSpriteType.DeliveryStartOpeningHighlighted => "hud/Back_Icon",
        IconSpriteType.DeliveryQueueFullHighlighted => "hud/Back_Icon",
        IconSpriteType.DeliveryQueueEmptyHighlighted => "hud/Back_Icon",
        IconSpriteType.CatInventoryNormal => "hud/Cat_Icon",
        IconSpriteType.CatInventoryAlert => "hud/Cat_Icon_New",
        IconSpriteType.CatInventoryNormalHighlighted => "hud/Back_Icon",
        IconSpriteType.CatInventoryAlertHighlighted => "hud/Back_Icon",
        IconSpriteType.ToDoIconNormal => "hud/Goal_Icon",
        IconSpriteType.ToDoIconAlert => "hud/Goal_Icon_New",
        IconSpriteType.ToDoIconNormalHighlighted => "hud/Back_Icon",
        IconSpriteType.ToDoIconAlertHighlighted => "hud/Back_Icon",
        IconSpriteType.ShopIconNormal => "hud/Shop_Icon",
        IconSpriteType.ShopIconAlert => "hud/Shop_Icon_New",
        IconSpriteType.ShopIconNormalHighlighted => "hud/Back_Icon",
        IconSpriteType.ShopIconAlertHighlighted => "hud/Back_Icon",
        IconSpriteType.FurnitureInventory => "hud/Furniture_Icon",
        IconSpriteType.FurnitureInventoryIn => "hud/Furniture_Icon_In",
        IconSpriteType.FurnitureIcon => "hud/Furniture_Icon",
        IconSpriteType.DeliveryBasketCommon => "hud/Basket_Common",
        IconSpriteType.DeliveryBasketUncommon => "hud/Basket_Uncommon",
        IconSpriteType.DeliveryBasketRare => "hud/Basket_Rare",
        IconSpriteType.DeliveryBasketEpic => "hud/Basket_Epic",
        IconSpriteType.DeliveryBasketLegendary => "hud/Basket_Legendary",
        IconSpriteType.DeliveryBasketCommonFront => "hud/Basket_Common_Front",
        IconSpriteType.DeliveryBasketUncommonFront => "hud/Basket_Uncommon_Front",
        IconSpriteType.DeliveryBasketRareFront => "hud/Basket_Rare_Front",
        IconSpriteType.DeliveryBasketEpicFront => "hud/Basket_Epic_Front",
        IconSpriteType.DeliveryBasketLegendaryFront => "hud/Basket_Legendary_Front",
        IconSpriteType.CatNew => "hud/CatNew",
        IconSpriteType.BackIcon => "hud/Back_Icon",
        IconSpriteType.IconHelp => "hud/Icon_Help_Dynamic",
        IconSpriteType.BonusTokenEvent => "hud/TokenEventIcon",
        IconSpriteType.BonusFishEvent => "hud/FishEventIcon",
        IconSpriteType.CatnipEvent => "hud/CatnipEventIcon",
        IconSpriteType.MatatabiEvent => "hud/MatatabiEventIcon",
        IconSpriteType.LeavesEvent => "hud/LeavesEventIcon",
        IconSpriteType.PaperBallEvent => "hud/PaperEventIcon",
        IconSpriteType.GuidanceArrow => "hud/SoftGuidanceArrow",
        IconSpriteType.VIPNew => "hud/VIPNew",
        IconSpriteType.StationNew => "hud/StationNew",
        IconSpriteType.CatLoungeNew => "hud/CatLoungeNew",
        IconSpriteType.LuckyCatIconNormal => "hud/LuckyCat_Icon",
        IconSpriteType.LuckyCatIconAlert => "hud/LuckyCat_Icon_New",
        IconSpriteType.LuckyCatIconNormalHighlighted => "hud/Back_Icon",
        IconSpriteType.LuckyCatIconAlertHighlighted => "hud/Back_Icon",
        IconSpriteType.StationInventoryIconNormal => "hud/Station_Icon",
        IconSpriteType.StationInventoryIconAlert => "hud/Station_Icon_New",
        IconSpriteType.StationInventoryIconNormalHighlighted => "hud/Back_Icon",
        IconSpriteType.StationInventoryIconAlertHighlighted => "hud/Back_Icon",
        IconSpriteType.EventBunnyIcon => "hud/EventBunny_Icon",
        IconSpriteType.EventBasketIcon => "hud/EventBasket_Icon",
        IconSpriteType.EventFurnitureIcon => "hud/EventFurniture_Icon",
        IconSpriteType.DeliveryBasketSpecialUncommon => "hud/Basket_Special_Uncommon",
        IconSpriteType.DeliveryBasketSpecialLegendary => "hud/Basket_Special_Legendary",
        IconSpriteType.DeliveryBasketSpecialUncommonFront => "hud/Basket_Special_Uncommon_Front",
        IconSpriteType.DeliveryBasketSpecialLegendaryFront => "hud/Basket_Special_Legendary_Front",

        IconSpriteType.Attention => "bubbles/AttentionIcon",
        IconSpriteType.ThoughtBubble1 => "bubbles/ThoughtBubble_1",
        IconSpriteType.ThoughtBubble2 => "bubbles/ThoughtBubble_2",
        IconSpriteType.ThoughtBubble3 => "bubbles/ThoughtBubble_3",
        IconSpriteType.AttentionCatStationIcon => "bubbles/AttentionCatStationIcon",
        IconSpriteType.CatHeartAttentionIcon => "bubbles/CatHeartAttentionIcon",
        IconSpriteType.LuckyCatAttentionIcon => "bubbles/BellyIconBubble",
        _ => null,
    };

    /// <summary>
    /// Unlike GetSpriteName this never returns null: an icon that is not listed, even one such as
    /// HC that has nothing to do with the shelf, silently gets the last name, so a forgotten entry
    /// shows up as a wrong picture and not as a warning. The result already starts with "shelf/",
    /// so it belongs in LoadSprite. The GetShelfSprite overload that takes a string adds that
    /// folder itself and would look for "shelf/shelf/Icon_Email".
    /// </summary>
    public static string GetShelfSpriteName(IconSpriteType icon) => icon switch
    {
        IconSpriteType.RippletIcon => "shelf/Icon_Ripplet",
        IconSpriteType.NightglowIcon => "shelf/Icon_Nightglow",
        IconSpriteType.WingdaleBanner => "shelf/FeatureArt_Wingdale",
        IconSpriteType.RippletBanner => "shelf/FeatureArt_Ripplet",
        IconSpriteType.NightglowBanner => "shelf/FeatureArt_Nightglow",
        IconSpriteType.Facebook => "shelf/Facebook2",
        IconSpriteType.Twitter => "shelf/Twitter2",
        IconSpriteType.Email => "shelf/Icon_Email",
        IconSpriteType.PawlourBanner => "shelf/FeatureArt_Pawlour",
        IconSpriteType.Instagram => "shelf/Instagram2",
        IconSpriteType.NestwellIcon => "shelf/Icon_Nestwell",
        IconSpriteType.NestwellBanner => "shelf/FeatureArt_Nestwell",
        IconSpriteType.HoundrestIcon => "shelf/Icon_Houndrest",
        IconSpriteType.HoundrestBanner => "shelf/FeatureArt_Houndrest",
        IconSpriteType.PerchlingIcon => "shelf/Icon_Perchling",
        IconSpriteType.PerchlingBanner => "shelf/FeatureArt_Perchling",
        IconSpriteType.PawlourIcon => "shelf/Icon_Pawlour",
        IconSpriteType.ClovermeadBanner => "shelf/FeatureArt_Clovermead",
        _ => "shelf/Icon_Wingdale",
    };
}
