/*
 * Builds the node trees of the three cat games, each with its own component and props on the same
 * stage of cushion, cat and hearts. CatCareMinigame finds the cat and the hearts by the names
 * given here, so a rename must be made in both places.
 */
using static Pawlour.UI.MinigameWindowLayout;

namespace Pawlour.UI;

/// <summary>A cat, close up, on a plump cushion.</summary>
static class CatCareLayout
{
    public static Node Stroking() => OnCushion(new MinigameBrushCat());

    /// <summary>
    /// The game finds the spots and the brush by type, so another spot needs adding only here.
    /// </summary>
    public static Node Brushing() => OnCushion(new MinigameBrushWithBrush(),
        Spot(-70, 60),
        Spot(0, -20),
        Spot(90, -30),
        Prop("Brush", "minigames/cats/brush").At(130, -205).With(new BrushingMGBrush())
            .Containing(MinigameEffects.Puffs("Bristles", "minigames/cats/fluff", 0, new Vector2(70, 20)).At(-44, 0)));

    public static Node Toy() => OnCushion(new MinigameCatToy(),
        Prop("Toy", "minigames/cats/wand").At(-190, -110).With(new CatToyBehaviour()));

    static RectNode Spot(float x, float y) => new RectNode("Target").At(x, y).With(new SweetSpot(range: 1.2f, falloff: 0.75f));

    static RectNode OnCushion(CatCareMinigame game, params ReadOnlySpan<Node?> props) => Stage(game,
            Prop("Cushion", "minigames/cats/cushion").At(0, -110),
            Shadow("Shadow", 300).At(0, -112),
            MinigameEffects.Hearts("HeartStream").At(0, 110),
            Kit.Cat("DummyCat", "001", "Idle", scale: 3).At(0, -120),
            MinigameEffects.Hearts("HeartBurst", burst: 16).At(0, 60))
        .Containing(props);
}
