/*
 * Builds the two node trees of the chest game: the chest with its four lidded compartments, and
 * the panel of prizes and buttons that MinigameOpenCompartments adds to the window when it starts.
 * Nothing here reacts to play. The behaviours attached with With look their parts up by the names
 * given here, so a node renamed here must be renamed in those lookups too.
 */
using static Pawlour.UI.MinigameWindowLayout;

namespace Pawlour.UI;

/// <summary>The chest from above, and the panel of its prizes.</summary>
static class ChestLayout
{
    /// <summary>
    /// The number of compartments must match the Reward slots in Offers, because the game deals out
    /// slot indices from 0 to the compartment count less one.
    /// </summary>
    public static Node Chest() => Stage(new MinigameOpenCompartments(),
        Prop("Box", "minigames/chest/box"),
        Kit.Group("Compartments",
            Compartment(-98, 96, Theme.Coral),
            Compartment(98, 96, Theme.Sky),
            Compartment(-98, -76, Theme.Leaf),
            Compartment(98, -76, Theme.Lilac)),
        MinigameEffects.Puffs("DustParticles", "minigames/window/puff", 22, new Vector2(470, 20)).At(0, -200),
        Prop("ChestLid", "minigames/chest/lid").Solid());

    /// <summary>Stands over the dock, which the game has taken out of play, so that nothing of it peeps out below.</summary>
    public static Node Offers() => Kit.Card("VideoMinigameExtraUI", Theme.Cream).FillWidth(8).Tall(286).Pin(Anchor.Bottom, 0, 8)
        .With(new ExtraOpeningPanel())
        .Containing(
            Kit.Row("Rewards", 20, Reward(0), Reward(1), Reward(2), Reward(3)).At(0, 58),
            Kit.Counter("Gems", "icons/gem", 116).CenterOn(Anchor.TopRight, -76, 22),
            Kit.Text("Waiting", Theme.Prose, "MINIGAME_COMPARTMENT_PRIZES").Sized(540, 70).At(0, -72),
            Kit.Row("Buttons", Theme.Gap,
                    Kit.Button("ContinueButtonHolder", "DIALOGUE_CONTINUE", ButtonKind.Back, 190),
                    Kit.PriceButton("VideoButtonHolder", "PLUS_ONE_REWARD", width: 350))
                .At(0, -72).Inactive());

    /// <summary>
    /// The lid follows the icon so that it covers the prize. The icon has no picture until
    /// SetupCompartment supplies one.
    /// </summary>
    static RectNode Compartment(float x, float y, Color paper) =>
        new RectNode("Compartment").Sized(184, 160).At(x, y).With(new MGCompartment()).Containing(
            Kit.Icon("WinningsIcon", null, 104),
            Kit.Image("Lid", Kit.Faced("minigames/chest/compartment_lid", paper)),
            MinigameEffects.Sparkles("Sparkles"));

    /// <summary>
    /// The index is part of the name: ExtraOpeningPanel finds the slot by a compartment's UIIndex,
    /// from Reward0 to Reward3.
    /// </summary>
    static RectNode Reward(int index) => new RectNode($"Reward{index}").Sized(116, 116).Containing(
        Kit.Disc("BG", Theme.Paper, 108),
        Kit.Icon("Icon", null, 74).At(0, 6),
        Kit.Label("RewardAmount", Theme.Overlay.OneLine).At(0, -42));
}
