/*
 * Builds the node tree for the HUD's level and currency counters, keeping no state of its own
 * beyond sizes and flash colours. Every counter starts in Slot, which attaches its StatusCounter
 * and tooltip target, and the other helpers then layer a pill, a number and an icon onto it. Level
 * arranges its own contents, since it shows a bar and a star in place of the plain number.
 */
namespace Pawlour.UI;

/// <summary>
/// The row of counters along the top of the dock. The counters keep the widths that a phone gives them, and a wider
/// screen spreads them out, so that they still reach its edges.
/// </summary>
static class StatusPanelLayout
{
    public const float TextMargin = 8;
    /// <summary>
    /// The add button reaches 48 / 2 + 12 = 36 in from its counter's right edge, so this leaves 3
    /// clear.
    /// </summary>
    public const float AddButtonRoom = 39;

    const float PillHeight = 42;
    const float IconOverhang = 24;

    static readonly Color GemFlash = new(0.6039f, 0.702f, 0.3255f);
    static readonly Color FishFlash = new(0.702f, 0.5765f, 0.3255f);
    static readonly Color TokenFlash = new(0.3255f, 0.5922f, 0.702f);
    static readonly Color HeartFlash = new(0.6364f, 0.3435f, 0.2579f);

    /// <summary>
    /// The fixed widths total 672 and the side margins 24, so the four spacers share whatever
    /// exceeds 696: 6 each at 720. Widening a counter uses up that slack.
    /// </summary>
    public static RectNode Build() => Kit.Group("StatusPanel",
            Kit.Row("Counters", 0,
                    Level().Wide(126),
                    Kit.Spacer(),
                    Kit.Group("HeartsSlot",
                            Counter("Hearts", new StatusCounter(Currency.Hearts, 10, HeartFlash), Theme.Pink).Fill(),
                            Counter("CatHearts", new StatusCounter(Currency.CatHearts, 10, HeartFlash), Theme.Wash(Theme.Lilac)).Fill(),
                            HeartHint())
                        .Sized(139, Theme.TouchSize),
                    Kit.Spacer(),
                    Counter("SC", new StatusCounter(Currency.SC, 50, FishFlash)).Wide(136),
                    Kit.Spacer(),
                    Counter("Tokens", new StatusCounter(Currency.Tokens, 50, TokenFlash)).Wide(124),
                    Kit.Spacer(),
                    Counter("HC", new StatusCounter(Currency.HC, 25, GemFlash)).Wide(147).Containing(AddButton()))
                .FillWidth(10, 14)
                .Tall(Theme.TouchSize)
                .CenterOn(Anchor.Top, 0, -38))
        .With(new StatusPanel());

    /// <summary>
    /// The gold bar starts 14 into the pill, hidden behind the star, which is added last to draw on
    /// top. Renaming the star's label tells it apart from the number, also named "Text".
    /// </summary>
    static RectNode Level() => Slot("XP", new StatusCounter(Currency.XP, 10)).With(new AnimatedProgressBar()).Containing(
        Backing().Named("XPBarBG").Containing(
            Fill("StaticBar", Theme.Gold).FillWidth(14, 4),
            Fill("GreenBar", Theme.Leaf).Inactive(),
            Number().Inactive()),
        Kit.Star("XPImage", 76).CenterOn(Anchor.Left, 32, 2).Set((Label label) => label.Node.Name = "LevelText"));

    static RectNode Counter(string name, StatusCounter counter, Color? fill = null) => Slot(name, counter).Containing(
        Backing().Containing(fill is { } color ? Fill("Fill", color) : null, Number()),
        Kit.Image($"{name}Image", Theme.IconOf(counter.Currency)).Sized(52, 52).CenterOn(Anchor.Left, IconOverhang));

    /// <summary>
    /// The width starts at 0, so each caller must widen or stretch the slot.
    /// </summary>
    static RectNode Slot(string name, StatusCounter counter) =>
        new RectNode(name).Sized(0, Theme.TouchSize).With(counter, new CurrencyTooltipTarget(counter.Currency));

    static RectNode Backing() => Kit.Pill("Backing").Tall(PillHeight).FillWidth(IconOverhang, 0);

    static RectNode Fill(string name, Color color) => Kit.Image(name, "kit/capsule").Tinted(color).Fill(4);

    /// <summary>
    /// The 52-wide icon is centred on the pill's left end and covers 26 of it, so an inset of 28
    /// keeps the digits clear.
    /// </summary>
    static RectNode Number() =>
        Kit.Label("Text", Theme.Body.OneLine with { Size = 22 }).Fill(new Insets(28, 0, TextMargin, 0)).With(new CountingLabel());

    static RectNode AddButton() => new RectNode("AddCurrency").Sized(48, Theme.TouchSize).CenterOn(Anchor.Right, -12).Tappable().Containing(
        Kit.Medallion("Face", Theme.Leaf, 34).At(-7, 0).Containing(Kit.Icon("Plus", "icons/plus_white", 22)));

    static RectNode HeartHint() => new RectNode("HeartHintAnchor").CenterOn(Anchor.Left, IconOverhang, 70).Containing(
        Kit.Icon("TapHeartIconHint", "icons/arrow", 72).Turned(-90).Inactive());
}
