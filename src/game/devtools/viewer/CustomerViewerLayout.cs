/*
 * Builds the customer viewer's canvas: a stage with the customer on top, and below it a framed
 * list with a row for each part type and a box for pasting a look. The layout holds no behaviour
 * of its own; it attaches the components that do the work, with CustomerViewerManager on the
 * canvas itself. The clash list on the stage starts empty, and Clash makes an item in its style.
 */
namespace Pawlour.CustomerViewer;

/// <summary>A corner of the café with the customer in it, over a list of the part types.</summary>
static class CustomerViewerLayout
{
    /// <summary>
    /// Also places the frame below: its top is at 500 - 16 = 484, so it overlaps the stage's lower
    /// edge by 16 and leaves no gap.
    /// </summary>
    const float StageHeight = 500;
    /// <summary>
    /// The wall stops this far above the stage's bottom, which leaves it 390 high. The customer is
    /// pinned 58 up, within the floor.
    /// </summary>
    const float FloorHeight = 110;
    const float SideWidth = 196;
    const float Margin = 18;

    public static Node Build() => Kit.Canvas("CustomerViewer", Depth.Sheet,
            Kit.Image("Backing", Art.White).Tinted(Theme.Wood).Fill(),
            Stage(),
            Kit.Frame("Parts").Fill(new Insets(6, StageHeight - 16, 6, 2)).Containing(
                Kit.Column("Body", Theme.Gap, PartList().Flexed(), PasteBox()).Fill(new Insets(34, 26, 34, 40))))
        .With(new CustomerViewerManager());

    public static RectNode Clash(string text) =>
        Kit.Column("Clash", 0, Kit.Label("Text", Theme.Small.In(Theme.Brick), text).FillWidth())
            .FillWidth().Padded(new Insets(12, 10)).On(Kit.Box("Back", Theme.Cream));

    /// <summary>
    /// The children run from back to front, so the wall and floor must stay first. The mask cuts
    /// off what reaches past the stage, such as the rays, which are wider than it is high.
    /// </summary>
    static RectNode Stage() => Kit.Group("Stage",
            Tiles("Wall", "environment/FURN_003").Fill(new Insets(0, 0, 0, FloorHeight)),
            Tiles("Floor", "environment/FURN_001").FillWidth().Tall(FloorHeight).Pin(Anchor.Bottom),
            Kit.Rays("Rays", 560, Color.White.WithAlpha(0.45f)).At(0, -10),
            Customer().Pin(Anchor.Bottom, 0, 58),
            Kit.Icon("Bubble", "bubbles/ThoughtBubble_1", 96).At(168, 130).With(new SimpleClickableThoughtBubble())
                .Containing(Kit.Icon("Icon", "icons/music", 46)),
            Kit.Scroll("Clashes", 6).Wide(SideWidth).FillHeight(Margin, 30).Pin(Anchor.Left, Margin),
            Kit.Column("MiscButtons", Theme.Gap, Button("Animate", "Animate", ButtonKind.Go), Button("LogDNA", "Log look", ButtonKind.Info))
                .Pin(Anchor.BottomRight, -Margin, 34),
            Kit.Image("Exit", "kit/close").Pin(Anchor.TopRight, -Margin, -Margin).Tappable())
        .Tall(StageHeight).Pin(Anchor.Top).With(new Mask());

    static RectNode Tiles(string name, string sprite) => Kit.Image(name, sprite).Set((Image image) => image.Tiled = true);

    static RectNode Customer()
    {
        var customer = new RectNode("ViewCustomer").Scaled(1.25f).With(new SimpleCustomerAnimator());
        CustomerRig.AddTo(customer);
        return customer;
    }

    /// <summary>
    /// Rows follow the randomizer's table, so a part type added there gets a row here without
    /// further changes.
    /// </summary>
    static RectNode PartList() =>
        Kit.Scroll("ControllerContents", 8, [.. CustomerRandomizerHelper.PartTypesToProbability.Select(entry => PartRow(entry.Type))]);

    /// <summary>
    /// The type names the row, labels it and tells its PartController which parts to handle. The
    /// value's insets keep its text clear of the hide button on the left and both arrows on the
    /// right.
    /// </summary>
    static RectNode PartRow(string type) => Kit.Box(type, Color.White).FillWidth().Tall(116).With(new PartController(type)).Containing(
        Kit.RoundButton("HideButton", "icons/tick_white", Theme.TouchSize, ButtonKind.Go).Pin(Anchor.Left, 10).With(new CanvasGroup()),
        Kit.Label("Type", Theme.Body.OneLine.Left.In(Theme.Teal), type).Pin(Anchor.TopLeft, 84, -6),
        Kit.Label("PartValue", Theme.Small.Left).Fill(new Insets(84, 34, 156, 6)),
        Arrow("L_Arrow", -1).Pin(Anchor.Right, -74),
        Arrow("R_Arrow", 1).Pin(Anchor.Right, -8));

    /// <summary>
    /// The step is what ChangePartButton reports when pressed. The chevron points right as drawn,
    /// so the arrow for -1 is turned by 180 degrees.
    /// </summary>
    static RectNode Arrow(string name, int step) => Kit.Medallion(name, Theme.Coral, Theme.TouchSize)
        .With(new ChangePartButton(step))
        .Containing(Kit.Icon("Icon", "icons/chevron_white", 36).Turned(step > 0 ? 0 : 180));

    static RectNode PasteBox() => Kit.Row("ProvidedParts", Theme.Gap,
            Kit.TextField("InputField", "DEV_PASTE_A_LOOK", 0).Flexed(),
            Button("Apply", "Apply", ButtonKind.Go))
        .FillWidth().With(new ProvidedParts());

    static RectNode Button(string name, string caption, ButtonKind kind) =>
        Kit.ButtonOf(name, kind, 170, Kit.Label("Text", Theme.OnButton.OneLine, caption));
}
