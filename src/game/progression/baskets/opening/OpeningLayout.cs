/*
 * Builds the node tree of the opening screen, and the template from which the summary's small
 * cards are spawned. The behaviour, the basket and the cards look up their parts by the names and
 * paths given here, so a node renamed here must be renamed in those lookups too. Parts that wait
 * for their moment start inactive, and those components switch them on. ShowSummary runs later,
 * once the number of cards is known: it chooses the grid's columns and scale, and returns the grid
 * that the cards are spawned into.
 */
namespace Pawlour.UI;

/// <summary>An evening picnic: the basket on a checked cloth under strings of lights, with a cat looking on.</summary>
static class OpeningLayout
{
    /// <summary>
    /// The ground line of the basket's pieces. The shadow and the onlooker are placed relative to
    /// it, so they move along when it changes.
    /// </summary>
    const float BasketFoot = -490;
    const float BasketSize = 400;
    const int MostCardsInThreeColumns = 9;

    /// <summary>
    /// Where the reveal card starts its rise, and below it where the rise ends. Both are positions
    /// within the Basket node, since the card is its child.
    /// </summary>
    public static readonly Vector2 InsideBasket = new(0, -380);
    public static readonly Vector2 OnShow = new(0, 160);

    // The picnic is drawn for the widest phone, and the cloth down to the foot of the tallest. A wider window sees the
    // strings of lights go on, in tiles of four strings, and the lawn, in pieces that only such a window draws; Reach, a
    // whole number of tiles, goes past the edge of any window.
    const float LightsWidth = 1000;
    const float LightsTile = 1440;
    /// <summary>
    /// Comes to 34560 units on each side.
    /// </summary>
    const float Reach = 24 * LightsTile;
    const float ClothY = -585;
    const float ClothWidth = 1120;
    // The height of the cloth drawing's lawn at its sides.
    const float LawnTop = -414;
    const float LawnDepth = 2000;

    /// <summary>
    /// Tints the Fade image, which starts fully transparent and is brought to 0.4 by ClearStage
    /// before the summary is dealt.
    /// </summary>
    static readonly Color Nightfall = Color.Hex(0x3d3a70);
    static readonly Color Grass = Color.Hex(0x7fa888);
    static readonly Vector2 SummaryCell = new(156, 204);
    /// <summary>
    /// The space that the whole grid is scaled to fit, whatever its number of rows.
    /// </summary>
    static readonly Vector2 SummaryRoom = new(660, 830);
    static readonly TextStyle Prompt = Theme.Overlay with { Size = 36, Outline = 5 };

    /// <summary>
    /// The order of the children is their order of depth. Fade comes after the picnic and before
    /// the basket and the summary, so it darkens only the scenery behind them. The surface that
    /// takes swipes and taps lies at the very back and fills the screen.
    /// </summary>
    public static Node Build() => Kit.Canvas("DeliveryRewardUI", Depth.Window + 50,
            Kit.Image("Surface", "baskets/evening").Fill().With(new DeliveryRewardFastForwardButtron()),
            Kit.Image("Lights", "baskets/lights").Pin(Anchor.Top),
            Beyond("LightsLeft", "baskets/lights_left").Pin(Anchor.Top, -(LightsWidth + Reach) / 2),
            Beyond("LightsRight", "baskets/lights_right").Pin(Anchor.Top, (LightsWidth + Reach) / 2),
            Lawn(-1),
            Lawn(1),
            Kit.Image("Cloth", "baskets/cloth").At(0, ClothY),
            Kit.Image("Fade", Art.White).Tinted(Nightfall.WithAlpha(0)).Fill(),
            new RectNode("SpecialParticles").At(0, 260).With(BasketStyle.Sparkles(60, 1300, Theme.Gold, Color.White)),
            Basket(),
            Kit.Label("SpecialText", Theme.Overlay.OneLine with { Size = 60, Outline = 5 }).At(0, 520),
            Kit.Group("Summary",
                Kit.Ribbon("DELIVERY_REWARDS_TITLE", 480).At(0, 490),
                Kit.Grid("Cards", 3, SummaryCell).Set((GridLayout grid) => grid.CentersLastRow = true)).Inactive(),
            Kit.Group("SwipeUpToOpen",
                Kit.Text("Text", Prompt with { Size = 44 }, "DELIVERY_SWIPE_UP").At(0, 240),
                Kit.Icon("SwipeHand", "icons/hand", 110).At(50, -330)).With(new TextEffects()).Inactive(),
            Kit.Breathing("TapToContinue", Prompt, "DELIVERY_TAP_CONTINUE", Theme.Ink).At(0, -570).Inactive(),
            Kit.Group("Close", Kit.Image("Cross", "kit/close").Pin(Anchor.TopRight, -24, -24)).Tappable()
                .With(new RewardCloseButton()).Inactive(),
            Kit.Row("RewardMultiplierButtons", Theme.Gap,
                Kit.Button("DeclineButton", "DELIVERY_NO_THANKS", ButtonKind.Back, 220).With(new RewardCloseButton()),
                Kit.Button("MultiplyRewardsButton", null, ButtonKind.Info, 380, "icons/video")).At(0, -520).Inactive())
        .With(new CanvasGroup(), new DeliveryRewardUIBehaviour());

    /// <summary>
    /// A strip as wide as Reach and as high as its sprite. Build centres it at 17780 units to
    /// either side, half of 1000 plus 34560, so its inner edge falls at 500, just where the middle
    /// drawing of the lights ends.
    /// </summary>
    static RectNode Beyond(string name, string sprite) =>
        Kit.Image(name, sprite).Set((Image image) => image.Tiled = true).Sized(Reach, Art.Get(sprite).Size.Y);

    /// <summary>
    /// The side is -1 for left and 1 for right. The centre lies at 17840 units, so the inner edge
    /// meets the cloth's edge at 560. Vertically the centre is half the depth below LawnTop, which
    /// makes the lawn run from -414 down to -2414.
    /// </summary>
    static RectNode Lawn(int side) => Kit.Image(side < 0 ? "LawnLeft" : "LawnRight", Art.White).Tinted(Grass)
        .Sized(Reach, LawnDepth).At(side * (ClothWidth + Reach) / 2, LawnTop - LawnDepth / 2);

    /// <summary>Shows the summary, sized to hold this many cards, and answers where they go.</summary>
    /// <remarks>Not a layout of its own, but a change to the screen's, so it is left out of those that the check builds.</remarks>
    internal static Node ShowSummary(Node screen, int cards)
    {
        var grid = screen.Child<GridLayout>("Summary/Cards");
        // Nine cards still make three rows of three, and the tenth brings in the fourth column.
        grid.Columns = cards <= MostCardsInThreeColumns ? 3 : 4;
        // Rounds up, so 10 cards in 4 columns take 3 rows. An empty summary still counts as one
        // row, which keeps the next line from dividing by zero.
        var rows = Math.Max(1, (cards + grid.Columns - 1) / grid.Columns);
        // How often the grid goes into the room, across and down. Leaving spacing aside, nine
        // cards take 468 by 612 units, which gives about 1.41 and 1.36.
        var fit = SummaryRoom / ((SummaryCell + grid.Spacing) * new Vector2(grid.Columns, rows));
        // The smaller ratio keeps both directions inside the room. It may be above 1, so a few
        // cards are enlarged, but all columns count even when they are not filled, so the width
        // limits how far. The scale sits on the grid, which leaves each card's own scale free for
        // its entrance.
        grid.Node.LocalScale = new Vector2(MathF.Min(fit.X, fit.Y));
        screen.Child("Summary").SetActive(true);
        return grid.Node;
    }

    /// <summary>
    /// RewardIcon, Backdrop, NameText and Count/Text must be named as on the reveal card, because
    /// RewardFace.Paint fills in both. The cat's details and the badge stay hidden until a reward
    /// calls for them.
    /// </summary>
    public static RectNode SummaryCard() => Kit.Card("DeliveryRewardCard").With(new DeliveryRewardCard()).Containing(
        Kit.Backdrop("Backdrop", Theme.Stone).Fill(new Insets(10, 10, 10, 72)).Containing(Kit.Icon("RewardIcon", null, 96).At(0, 6)),
        Kit.Tag("Count", null, Theme.Cream).CenterOn(Anchor.Bottom, 0, 78),
        Kit.Label("NameText", Theme.Small).Sized(140, 50).Pin(Anchor.Bottom, 0, 11),
        Kit.Group("CatDetails",
            Kit.Star("CatLevel", 48).CenterOn(Anchor.TopLeft, 20, -20),
            Kit.Icon("CatTraitImage", null, 40).CenterOn(Anchor.TopRight, -26, -26)).Inactive(),
        Badge(32).CenterOn(Anchor.TopRight, -36, -14));

    /// <summary>Cards rise between the open basket and its front.</summary>
    static RectNode Basket() => new RectNode("Basket").With(new RewardBasket()).Containing(
        Kit.Rays("Rays", 900, Color.White).At(0, -240),
        Kit.Image("Shadow", "kit/disc").Tinted(Theme.Ink.WithAlpha(0.22f)).Sized(380, 56).At(0, BasketFoot + 38),
        Kit.Cat("Onlooker", "001", "Sit_Idle", 1.35f).At(262, BasketFoot + 14),
        Standing("BasketLid").Inactive(),
        new RectNode("CardSparkles").At(0, -300).With(Fountain()),
        RevealCard(),
        Standing("BasketFront").Inactive(),
        Standing("BasketFull"),
        new RectNode("Confetti").At(0, -280).With(Confetti()));

    /// <summary>
    /// Pivoted at the bottom, so that a change of height stretches a piece upwards while its foot
    /// stays on the ground. Lid, front and full basket share one place and size, which lets the
    /// first two replace the third without a jump.
    /// </summary>
    static RectNode Standing(string name) => Kit.Icon(name, null, BasketSize).Pivoted(Anchor.Bottom).At(0, BasketFoot);

    /// <summary>
    /// The three Cat icons set how many portraits there can be: ShowCatsThatNeed counts them, and
    /// shows PlusText when more cats need the item.
    /// </summary>
    static RectNode RevealCard() => Kit.Card("AnimationCardHolder").Sized(430, 600).With(new RewardRevealCard()).Inactive().Containing(
        Kit.Backdrop("Backdrop", Theme.Stone).Sized(398, 310).Pin(Anchor.Top, 0, -16).Containing(
            Kit.Rays("Shine", 300, Color.White.WithAlpha(0.8f)),
            Kit.Icon("RewardIcon", null, 220).At(0, 8),
            Kit.Tag("Rarity", null, Theme.Stone).Pin(Anchor.TopLeft, 10, -10),
            Kit.Row("Count", 0, Kit.Label("Text", Theme.Title.OneLine)).Tall(64).Padded(new Insets(26, 0))
                .On(Kit.Box("Back", Theme.Coral)).CenterOn(Anchor.Bottom)),
        Kit.Column("Words", 6,
                Kit.Label("NameText", Theme.Heading.OneLine with { Size = 36 }),
                Kit.Label("DescriptionText", Theme.Prose).Wide(380),
                Kit.Row("ApplicableCatsHolder", 4,
                    Kit.Row("Cats", 4, Kit.Icon("Cat", null, 76), Kit.Icon("Cat", null, 76), Kit.Icon("Cat", null, 76)),
                    Kit.Label("PlusText", Theme.Heading, "+")))
            .Sized(398, 190).Pin(Anchor.Bottom, 0, 44),
        Kit.Row("CurrencyHolder", 8,
                Kit.Text("YouHave", Theme.Body.OneLine.In(Theme.Faded), "DELIVERY_YOU_HAVE"),
                Kit.Icon("CurrencyImage", null, 40),
                Kit.Label("CurrencyText", Theme.Name.OneLine))
            .Tall(56).Padded(new Insets(22, 0)).On(Kit.Box("Back", Theme.Cream)).CenterOn(Anchor.Bottom, 0, 8),
        Badge(64).CenterOn(Anchor.TopRight, -60, -34));

    /// <summary>
    /// Both sizes of card find the badge by this name, and it stays inactive until
    /// MultiplierBadge.Stamp turns it on.
    /// </summary>
    static RectNode Badge(float size) =>
        Kit.Label("MultiplierText", Theme.Overlay.OneLine.In(Theme.Gold) with { Size = size }).With(new MultiplierBadge()).Inactive();

    static ParticleEmitter Fountain()
    {
        var sparkles = BasketStyle.Sparkles(14, 1100, Theme.Cream, Theme.Gold);
        sparkles.Spread = 110;
        return sparkles;
    }

    /// <summary>
    /// Played from RewardBasket.BurstOpen, which runs once for a basket, since pulls are ignored
    /// after it.
    /// </summary>
    static ParticleEmitter Confetti() => new()
    {
        Sprites = [Art.Get("baskets/confetti"), Art.Get("baskets/paw"), Art.Get("baskets/twinkle")],
        Colors = [Theme.Coral, Theme.Gold, Theme.Mint, Theme.Sky, Theme.Pink, Theme.Cream],
        Burst = 70,
        Duration = 0,
        Area = new Vector2(200, 20),
        Life = (1.4f, 2.4f),
        Speed = (700, 2100),
        Spread = 70,
        Gravity = 1100,
        Drag = 1.4f,
        Angle = (0, 360),
        Spin = (-300, 300),
        Size = (24, 44),
    };
}
