/*
 * Builds the window's node tree and offers the pieces that game scenes are made from.
 * MinigameContainer looks up the parts of Build by name, and its Setup hangs the game's Stage
 * under Mask. OverlayCanvas is the way out of the mask: it sorts one order above the window, so
 * the praise, the input blocker and a carried treat lie in front of the frame.
 */
namespace Pawlour.UI;

/// <summary>A porthole in a ring that fills, under a ribbon and a line of help.</summary>
static class MinigameWindowLayout
{
    /// <summary>
    /// Shared by the mask and by Stage, so a scene's positions are visible up to 320 from the
    /// middle.
    /// </summary>
    public const float Diameter = 640;

    /// <summary>
    /// Parts start in the state that MinigameContainer animates from: the ring empty, the glows and
    /// the ribbon transparent, the hint inactive. InputBlocker starts active and holds input off
    /// until AnimateIn has finished growing the window.
    /// </summary>
    public static Node Build() => Kit.Canvas("MinigameUI", Depth.Window,
        Kit.Group("Window",
                Kit.Icon("Mask", "minigames/window/porthole", Diameter).Tinted(Theme.Wood).With(new Mask { UsesImage = true }).Containing(
                    Kit.Picture("Floor", null, Diameter, Diameter).Pin(Anchor.Top, 0, 40).Tall(Diameter + 40)
                        .Set((Image image) => (image.KeepAspect, image.Tiled) = (false, true))),
                Kit.Icon("ProgressCircleFillGlow", "minigames/window/porthole", Diameter).Tinted(Color.White.WithAlpha(0)),
                Kit.Image("Frame", "minigames/window/frame"),
                Kit.Image("ProgressCircleFill", "minigames/window/ring").Tinted(Theme.Leaf)
                    .Set((Image image) => (image.FillMethod, image.FillAmount) = (FillMethod.Clockwise, 0)),
                Kit.Image("ProgressCircleFillGlowEdges", "minigames/window/ring").Tinted(Theme.Gold.WithAlpha(0)),
                Kit.Medallion("Crest", Theme.Cream, 62).At(0, 330).Containing(Kit.Icon("Paw", "icons/paw", 38)),
                Kit.Ribbon(null, 690).At(0, 478).With(new CanvasGroup { Alpha = 0 }),
                Kit.Row("SoftGuidance", 0, Kit.Label("SoftGuidanceText", Theme.Name.OneLine).Set((Label label) => label.MaxWidth = 630))
                    .Tall(54).Padded(new Insets(26, 0)).On(Kit.Pill("Back")).At(0, 398).Inactive(),
                Kit.Group("Foreground").Containing(
                        MinigameEffects.Confetti("ParticleEffect1", 65).At(-230, -230),
                        MinigameEffects.Confetti("ParticleEffect2", 115).At(230, -230),
                        Kit.Label("SuccessText", new TextStyle(68, Color.White) { Outline = 7 }.OneLine).Sized(660, 110).At(0, 420))
                    .With(OverlayCanvas()),
                new RectNode("InputBlocker").Fill().With(new Image { BlocksPointer = true }, OverlayCanvas()))
            .With(new MinigameContainer()));

    /// <summary>Sorts a part of a game in front of the frame, where the porthole does not clip it.</summary>
    public static Canvas OverlayCanvas(bool isLifted = true) =>
        new() { Layer = Depth.Window.Layer, Order = Depth.Window.Order + 1, OverridesSorting = isLifted };

    /// <summary>The root of a minigame: as large as the porthole.</summary>
    public static RectNode Stage(MinigameBase game, params ReadOnlySpan<Node?> children) =>
        new RectNode(game.GetType().Name).Sized(Diameter, Diameter).With(game).Containing(children);

    /// <summary>A drawing at its own size, which turns and scales about its own origin.</summary>
    public static RectNode Prop(string name, string drawing)
    {
        var sprite = Art.Get(drawing);
        var node = Kit.Image(name, sprite);
        // Bounds are measured from the drawing's origin, so this is the origin as a fraction of
        // the size: a minimum of (-20, -10) and a size of (80, 40) give a pivot of (0.25, 0.25).
        node.Pivot = -sprite.Bounds.Min / sprite.Bounds.Size;
        return node;
    }

    /// <summary>
    /// The disc is flattened to look as if it lay on the ground: a width of 170 gives a height of
    /// 47.6.
    /// </summary>
    public static RectNode Shadow(string name, float width) =>
        Kit.Disc(name, Theme.Ink.WithAlpha(0.18f), width).Tall(width * 0.28f);
}
