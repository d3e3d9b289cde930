/*
 * Lays out both forms of the tooltip inside one bubble, and CurrencyTooltip activates the one it
 * needs. The labels and icons without content are filled there by node name, so names must match
 * in both places.
 */
namespace Pawlour.UI;

/// <summary>The bubble over a counter, in its two forms.</summary>
static class CurrencyTooltipLayout
{
    const float Width = 470;

    public static RectNode Build() => Kit.Tooltip("CurrencyTooltip", new CurrencyTooltip(),
        Kit.Column("DefaultFormat", 8,
            Kit.Row("Heading", 10, Kit.Icon("CurrencyIcon", null, 56), Kit.Label("Title", Theme.Heading.OneLine)),
            Kit.Column("DescriptionRoot", 8, [.. Enumerable.Range(1, CurrencyTooltip.MostPoints).Select(Point)])),
        Kit.Column("XPFormat", 6,
            Kit.Row("Heading", 10, Kit.Icon("Star", "icons/star", 56), Kit.Label("LevelText", Theme.Heading.OneLine)),
            Kit.Label("XPText", Theme.Prose),
            Kit.Divider().Wide(Width),
            Kit.Column("NextLevel", 8,
                Kit.Text("Tag", Theme.Muted, "CURRENCY_TOOLTIP_XP_REWARDS_TAG"),
                Kit.Row("Rewards", 8, Reward(), Reward(), Reward())),
            Kit.Text("MaxLevel", Theme.Prose, "LEVEL_MAX").Wide(Width)));

    /// <summary>
    /// The text takes what the bullet leaves: 28 for the icon and 10 for the gap make 38, so 432 of
    /// 470 remain.
    /// </summary>
    static RectNode Point(int number) => Kit.Row($"Point{number}", 10,
        Kit.Icon("BulletPoint", "icons/paw", 28),
        Kit.Label("Text", Theme.Prose.Left with { Size = 22 }).Wide(Width - 38));

    /// <summary>
    /// Three of these with two gaps of 8 take 466, which just fits the width of 470. Inside, the
    /// icon ends 80 from the top and the name starts 38 from the bottom, leaving 4 of the 122
    /// between them.
    /// </summary>
    static RectNode Reward() => Kit.Patch("Reward", Theme.Paper).Sized(150, 122).Containing(
        Kit.Icon("ItemImage", null, 72).Pin(Anchor.Top, 0, -8),
        Kit.Label("ItemName", Theme.Small).FillWidth(4).Tall(34).Pin(Anchor.Bottom, 0, 4));
}
