/*
 * Builds the node trees for giving and for throwing treats, each rooted in a Stage that carries
 * its game component, with the throwing platform as a tree of its own. Node names are part of the
 * contract: ThrowableCatTreat finds Picture and Crumbs by name, and TreatMGTreatBox finds Carton
 * and Trait, so a rename here has to be matched there.
 */
using static Pawlour.UI.MinigameWindowLayout;

namespace Pawlour.UI;

/// <summary>The scenes of the two treat games.</summary>
static class TreatLayout
{
    const string Treat = "minigames/cats/treat";

    /// <summary>
    /// The draggable treat starts inactive and has a canvas of its own, which sorts it in front of
    /// the frame while it is carried.
    /// </summary>
    public static Node Giving() => Stage(new MinigameGiveCatTreat(),
        Prop("Rug", "minigames/cats/rug").At(0, -10),
        Seat(196, 30),
        Seat(-196, 30),
        Seat(0, 62),
        Box(-148, -168),
        Box(0, -196),
        Box(148, -168),
        new RectNode("DraggableTreat").Sized(30, 30).With(OverlayCanvas()).Inactive().Containing(Kit.Icon("Picture", Treat, 96)));

    public static Node Throwing() => Stage(new MinigameThrowCatTreat(),
        Prop("Rug", "minigames/cats/rug").At(0, -100),
        new RectNode("CatWindow").At(0, -70).Containing(
            Shadow("Shadow", 170).At(0, -26),
            Kit.Cat("Cat", "001", "Sit_Idle", scale: 1.9f).At(0, -30),
            new RectNode("CatchBox").Sized(220, 190).At(0, 75),
            MinigameEffects.Hearts("CatchTreatFeedback", burst: 8).At(0, 120)));

    /// <summary>Rests on the porthole's lower rim, clear of the dock, and lets the treat fly in front of the frame.</summary>
    public static Node Platform() => Kit.Group("ThrowableTreatPlatform",
            Prop("Mat", "minigames/cats/mat").At(0, -385),
            Shadow("TreatShadow", 90).Inactive(),
            new RectNode("ThrowableTreat").Sized(220, 200).At(ThrowableCatTreat.Home.X, ThrowableCatTreat.Home.Y)
                .With(new Body { GravityScale = 0 }, new ThrowableCatTreat())
                .Containing(Kit.Icon("Picture", Treat, 100).Scaled(0), Crumbs()));

    static RectNode Crumbs() => MinigameEffects.Bits("Crumbs", "minigames/window/confetti", 16, Theme.Wood, Theme.Walnut);

    /// <summary>
    /// A seat left of the centre faces right and the others do not, so the side cats look inwards.
    /// The wish shifts towards the middle too: at x = 196 it sits 196 * 0.14, about 27, to the
    /// left.
    /// </summary>
    static RectNode Seat(float x, float y) => new RectNode("Seat").Sized(160, 250).At(x, y).With(new CatTreatMGCat()).Containing(
        Shadow("Shadow", 130).At(0, -72),
        Kit.Cat("Cat", "001", "Minigame_Treat_Idle", scale: 1.45f, facesRight: x < 0).At(0, -76),
        Prop("Wish", "minigames/cats/wish").At(-x * 0.14f, 140).Containing(Kit.Icon("Trait", null, 58).At(0, 6)),
        Crumbs(),
        MinigameEffects.Hearts("SuccessFeedback", burst: 6).At(0, 40),
        Kit.Icon("UnsuccessfulFeedback", "minigames/window/wrong", 84).At(0, -30).Tinted(Color.White.WithAlpha(0)));

    /// <summary>
    /// Trait sits inside Carton, so it slides, sinks and darkens with the drawing, while the outer
    /// node that takes the taps stays put.
    /// </summary>
    static RectNode Box(float x, float y) => new RectNode("TreatBox").Sized(136, 160).At(x, y).With(new TreatMGTreatBox())
        .Containing(Prop("Carton", "minigames/cats/treat_box").Containing(Kit.Icon("Trait", null, 58).At(0, -20)));
}
