/*
 * Holds the shared look as constants and static values, with lookups that turn a rarity into a
 * colour and a currency into an icon. Static fields are set from top to bottom, and the text
 * styles copy colours declared above them. A style moved above its colour would therefore take
 * that colour's unset default. Styles are immutable records, so a screen that varies one with
 * "with" gets a copy and leaves the shared one alone.
 */
namespace Pawlour.UI;

/// <summary>Every colour, text style and size that screens share.</summary>
public static class Theme
{
    public const float Gap = 12;
    public const float WideGap = 24;
    public const float ButtonHeight = 70;
    public const float TouchSize = 64;
    public const float SheetWidth = 668;
    public const float WindowWidth = 620;

    /// <summary>The counters and the menu bar along the bottom. Sheets end above it.</summary>
    public const float DockHeight = 194;

    /// <summary>
    /// TextStyle's default outline repeats this value as its own literal, so a change here leaves
    /// those outlines as they were.
    /// </summary>
    public static readonly Color Ink = Color.Hex(0x5b3a32);
    public static readonly Color Cream = Color.Hex(0xfff6e6);
    public static readonly Color Paper = Color.Hex(0xfbe8c8);
    public static readonly Color Wood = Color.Hex(0xd9a066);
    public static readonly Color Walnut = Color.Hex(0xb0743f);
    public static readonly Color Slate = Color.Hex(0x3f5a55);
    public static readonly Color Mint = Color.Hex(0xa9d8c4);
    public static readonly Color Teal = Color.Hex(0x4fa396);
    public static readonly Color Leaf = Color.Hex(0x7cb868);
    public static readonly Color Sky = Color.Hex(0x8ecdf0);
    public static readonly Color Lilac = Color.Hex(0xb79be0);
    public static readonly Color Pink = Color.Hex(0xf9b4b0);
    public static readonly Color Coral = Color.Hex(0xf47f72);
    public static readonly Color Gold = Color.Hex(0xf9c74f);
    public static readonly Color Stone = Color.Hex(0xcdbfae);
    public static readonly Color Chalk = Color.Hex(0xf4f7ee);
    public static readonly Color Faded = Color.Hex(0x8d786a);
    /// <summary>
    /// Does two jobs: it outlines Title, and PriceLabel uses it for an unaffordable amount on text
    /// without an outline.
    /// </summary>
    public static readonly Color Brick = Color.Hex(0xc4524b);
    public static readonly Color Dim = Color.Hex(0x3a2420);

    public static readonly TextStyle Title = new(40, Color.White) { Outline = 4, OutlineColor = Brick };
    public static readonly TextStyle Heading = new(32, Ink);
    public static readonly TextStyle Name = new(26, Ink);
    public static readonly TextStyle Body = new(24, Ink);
    public static readonly TextStyle Prose = new(25, Color.Hex(0x745548));
    /// <summary>
    /// ApplyTo lets text shrink to 0.6 of its size, so this style can go down to 12.
    /// </summary>
    public static readonly TextStyle Small = new(20, Ink);
    public static readonly TextStyle Muted = new(20, Faded);
    public static readonly TextStyle OnChalkboard = new(21, Chalk);
    public static readonly TextStyle OnButton = new(28, Color.White) { Outline = 3 };

    /// <summary>Readable over the room or a picture.</summary>
    public static readonly TextStyle Overlay = new(30, Color.White) { Outline = 4 };

    /// <summary>Three across in a sheet.</summary>
    public static readonly Vector2 Card = new(186, 296);

    /// <summary>
    /// Common has no case of its own and gets Stone, as would a rarity added later without one.
    /// </summary>
    public static Color ColorOf(ItemRarity rarity) => rarity switch
    {
        ItemRarity.Uncommon => Leaf,
        ItemRarity.Rare => Sky,
        ItemRarity.Epic => Lilac,
        ItemRarity.Legendary => Gold,
        _ => Stone,
    };

    /// <summary>The paler shade of a colour, for what stands behind a picture.</summary>
    public static Color Wash(Color color) => Color.Lerp(Color.White, color, 0.55f);

    /// <summary>
    /// A currency without a case gets the gift picture rather than an error, so a forgotten one
    /// shows only on screen.
    /// </summary>
    public static Sprite IconOf(Currency currency) => Art.Get(currency switch
    {
        Currency.HC => "icons/gem",
        Currency.SC => "icons/fish",
        Currency.Tokens => "icons/token",
        Currency.Hearts => "icons/heart",
        Currency.CatHearts => "icons/cat_heart",
        Currency.XP => "icons/star",
        _ => "icons/gift",
    });
}
