/*
 * Builds the node trees for six chores, which come in three kinds. Scrubbing lays stains under a
 * sponge for PawPrintsMGPaws, Pile sets a heap beside a bin for PileMGInteraction, and Flowers
 * pairs a bed with a watering can for MinigameWaterFlowers. The scenes differ in drawings and
 * positions, while the behaviours do the work and find their parts by node name. Child order
 * matters as well: it sets which piece is taken and which flower blooms next.
 */
using static Pawlour.UI.MinigameWindowLayout;

namespace Pawlour.UI;

/// <summary>The scenes of the cleaning, tidying and watering games.</summary>
static class ChoreLayout
{
    /// <summary>
    /// Used twice: the sponge starts here, and PawPrintsMGPaws sends it back here when it is let
    /// go.
    /// </summary>
    public static Vector2 SpongeRest => new(170, -190);

    /// <summary>A trail across the floor, left and right feet in turn, as the culprit trotted through.</summary>
    public static Node PawPrints() => Scrubbing(new MinigameCleanPawPrints(), null,
        Paw(-202, -133, -40),
        Paw(-53, -115, -50),
        Paw(-32, 32, -38),
        Paw(117, 50, -52),
        Paw(138, 197, -44));

    /// <summary>
    /// The cup goes in as the culprit, outside the group of stains, so the sponge can pass over it
    /// without wiping it away.
    /// </summary>
    public static Node Spill() => Scrubbing(new MinigameCleanCoffee(), Prop("Cup", "minigames/chores/fallen_cup").At(-150, 170),
        Prop("Spill", "minigames/chores/spill_big").At(-10, 0),
        Prop("Splash", "minigames/chores/spill_small").At(170, 150),
        Prop("Splash", "minigames/chores/spill_small").At(-150, -180).Turned(160));

    /// <summary>
    /// With a mouth of 0 the filling grows from the middle of the hole, whereas the pail and the
    /// baskets raise theirs to the opening.
    /// </summary>
    public static Node Hole() => Pile(new MinigameFillHole(),
        Prop("Ground", "minigames/chores/lawn"),
        Bin("hole", "hole_filled", -110, -100, mouth: 0),
        Heap(["clod"], rows: 5, new Vector2(110, -10), new Vector2(52, 36)),
        "trowel",
        MinigameEffects.Bits("Bits", "minigames/chores/clod", 26));

    public static Node Litter() => Pile(new MinigamePickUpPoop(),
        Prop("Tray", "minigames/chores/litter_tray").At(0, -110),
        Bin("pail", "pail_sand", -130, 130, mouth: 56),
        Heap(["poop"], rows: 5, new Vector2(0, -140), new Vector2(66, 38)),
        "scoop",
        MinigameEffects.Bits("Bits", "minigames/window/confetti", 14, Theme.Cream, Theme.Stone));

    /// <summary>
    /// Gold is listed twice so that it turns up in two of every four leaves.
    /// </summary>
    public static Node Leaves() => Pile(new MinigameRakeLeaves(),
        Prop("Ground", "minigames/chores/lawn"),
        Bin("basket", "basket_leaves", -140, 130, mouth: 44),
        Heap(["leaves_red", "leaves_gold", "leaves_orange", "leaves_gold"], rows: 5, new Vector2(20, -170), new Vector2(74, 46)),
        "rake",
        MinigameEffects.Bits("Bits", "minigames/chores/leaf", 44));

    /// <summary>
    /// Flowers bloom in the order listed, from the gold one to the white. The can's marker hangs
    /// 130 to the left of it and 180 below, so the can has to be held up and to the right of the
    /// bed: from its start at (120, 170), a move of (-10, -70) puts the marker right on
    /// FlowerTarget.
    /// </summary>
    public static Node Flowers() => Stage(new MinigameWaterFlowers(),
        Prop("Ground", "minigames/chores/lawn"),
        Prop("Planter", "minigames/chores/planter").At(-20, -130),
        Prop("Dampness", "minigames/chores/wet_soil").At(-20, -130).Tinted(Color.White.WithAlpha(0)),
        Kit.Group("Flowers",
            Flower(-90, -122, Theme.Gold, 5),
            Flower(50, -122, Theme.Lilac, -5),
            Flower(-160, -136, Theme.Coral, 12),
            Flower(120, -136, Theme.Pink, -12),
            Flower(-20, -146, Color.White, 0)),
        new RectNode("FlowerTarget").At(-20, -80).With(new SweetSpot(range: 1.6f, falloff: 1)),
        new RectNode("WateringCan").Sized(240, 170).At(120, 170).With(new WateringCanMG()).Containing(
            Prop("Marker", "minigames/chores/marker").At(-130, -180).Tinted(Color.White.WithAlpha(0)),
            Prop("Picture", "minigames/chores/watering_can").Containing(MinigameEffects.Shower("Water").At(-112, 30))));

    static RectNode Paw(float x, float y, float angle) => Prop("Paw", "minigames/chores/paw").At(x, y).Turned(angle);

    /// <summary>
    /// PawPrintsMGPaws turns every image inside the PawPrints group into a stain, so anything that
    /// must survive the scrubbing belongs outside it. The culprit may be null, for a mess without
    /// one.
    /// </summary>
    static RectNode Scrubbing(MinigameBase game, Node? culprit, params ReadOnlySpan<Node?> mess) => Stage(game,
        Kit.Group("Surface",
                Kit.Group("PawPrints", mess),
                culprit,
                Prop("Sponge", "minigames/chores/sponge").At(SpongeRest.X, SpongeRest.Y)
                    .Containing(MinigameEffects.Puffs("ScrubParticles", "minigames/chores/bubble", 3, new Vector2(80, 50))))
            .With(new PawPrintsMGPaws()),
        MinigameEffects.Sparkles("Gleam").Set((ParticleEmitter gleam) => (gleam.Area, gleam.Burst) = (new Vector2(360), 24)));

    /// <summary>
    /// PileMGInteraction looks for Pieces, Bin, Tool and Bits under this group, so every scene must
    /// supply all four, whatever their drawings.
    /// </summary>
    static RectNode Pile(MinigameBase game, Node ground, Node bin, Node heap, string tool, Node bits) => Stage(game,
        Kit.Group("Pile", ground, bin, heap, Prop("Tool", $"minigames/chores/{tool}").At(140, 110), bits).With(new PileMGInteraction()));

    /// <summary>
    /// The contents start at scale 0, out of sight, and grow as pieces land in the bin.
    /// </summary>
    static RectNode Bin(string drawing, string contents, float x, float y, float mouth) =>
        Prop("Bin", $"minigames/chores/{drawing}").At(x, y)
            .Containing(Prop("Contents", $"minigames/chores/{contents}").At(0, mouth).Scaled(0));

    /// <summary>A pyramid of pieces, built from the bottom row up.</summary>
    static RectNode Heap(string[] drawings, int rows, Vector2 foot, Vector2 spacing)
    {
        // The foot is the middle of the bottom row, and every piece is placed relative to it.
        var heap = new RectNode("Pieces").At(foot.X, foot.Y);
        for (var row = 0; row < rows; row++)
        {
            // Each row has one piece fewer than the row below: five rows hold 5 + 4 + 3 + 2 + 1 =
            // 15 pieces, which makes 15 taps to clear the heap.
            for (var place = 0; place < rows - row; place++)
            {
                // The child count before adding picks the drawing, so four drawings repeat from
                // the fifth piece on. The offset centres each row: with a spacing of 74, the
                // bottom row of five runs from -148 to 148 and the next from -111 to 111.
                heap.AddChild(Prop("Piece", $"minigames/chores/{drawings[heap.Children.Count % drawings.Length]}")
                    .At((place - (rows - row - 1) / 2f) * spacing.X, row * spacing.Y + Rng.Range(-5f, 5f))
                    .Turned(Rng.Range(-14f, 14f)));
            }
        }

        return heap;
    }

    /// <summary>
    /// Holds both states of a flower in the same petal colour. Bloom starts inactive, and
    /// MinigameWaterFlowers swaps the two.
    /// </summary>
    static RectNode Flower(float x, float y, Color petals, float lean)
    {
        return new RectNode("Flower").At(x, y).Turned(lean).Containing(
            Coloured("Wilted", "minigames/chores/flower_wilted"),
            Coloured("Bloom", "minigames/chores/flower").Inactive(),
            MinigameEffects.Sparkles("Sparkles").At(0, 140));

        RectNode Coloured(string name, string drawing) =>
            Prop(name, drawing).Set((Image image) => image.Sprite = Art.Get(drawing, Palette.Empty.With("petal", petals)));
    }
}
