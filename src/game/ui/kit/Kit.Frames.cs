namespace Pawlour.UI;

public static partial class Kit
{
    const float SheetTopMargin = 128;
    const float RibbonHeight = 84;

    /// <summary>The space between the things that go down a window.</summary>
    public const float WindowSpacing = 18;

    /// <summary>
    /// A menu's page, from near the top of the screen down to the dock, with a ribbon "Title" and a "CloseButton". Its
    /// children go down the column "Body", which is 596 wide and at least 820 tall; flex one of them to take up the rest.
    /// </summary>
    public static RectNode Sheet(string name, string? titleKey, params ReadOnlySpan<Node?> children) =>
        Image(name, "kit/frame").Solid().Wide(Theme.SheetWidth).FillHeight(SheetTopMargin, Theme.DockHeight + 14).Containing(
            Column("Body", Theme.Gap, children).Fill(new Insets(36, 54, 36, 44)).Aligned(Anchor.Top),
            Ribbon(titleKey, 460).CenterOn(Anchor.Top),
            CloseButton());

    /// <summary>A framed window, as tall as the children that go down it, with a ribbon "Title" and a "CloseButton".</summary>
    public static RectNode Window(string name, string? titleKey, params ReadOnlySpan<Node?> children) =>
        Dialogue(name, titleKey, children).Containing(CloseButton());

    /// <summary>A window without the close button, for a question that its own buttons answer. Inside, it is 532 wide.</summary>
    public static RectNode Dialogue(string name, string? titleKey, params ReadOnlySpan<Node?> children) =>
        Column(name, WindowSpacing, children).Wide(Theme.WindowWidth).Padded(new Insets(44, 68, 44, 56))
            .On(Frame("Frame"))
            .Containing(Ribbon(titleKey, 480).CenterOn(Anchor.Top).Floating());

    /// <summary>Cream paper in a wooden frame.</summary>
    public static RectNode Frame(string name) => Image(name, "kit/frame").Solid().Fill();

    public static RectNode Ribbon(string? titleKey, float width) => Image("Ribbon", "kit/ribbon").Sized(width, RibbonHeight).Containing(
        Text("Title", Theme.Title.OneLine, titleKey).Fill(new Insets(62, 4, 62, 12)));

    public static RectNode CloseButton(string name = "CloseButton") =>
        Image(name, "kit/close").CenterOn(Anchor.TopRight, -24, -16).Floating().Tappable();

    /// <summary>An outlined card with a soft shadow: white unless told otherwise.</summary>
    public static RectNode Card(string name, Color? face = null) => Image(name, Faced("kit/card", face ?? Color.White));

    /// <summary>An outlined box without a shadow: paper unless told otherwise.</summary>
    public static RectNode Box(string name, Color? face = null) => Image(name, Faced("kit/box", face ?? Theme.Paper));

    public static RectNode Pill(string name, Color? face = null) => Image(name, Faced("kit/pill", face ?? Theme.Cream));

    /// <summary>A rounded patch of colour with no outline, to set a part of a page apart.</summary>
    public static RectNode Patch(string name, Color color) => Image(name, "kit/patch").Tinted(color);

    public static RectNode Disc(string name, Color color, float size) => Image(name, "kit/disc").Tinted(color).Sized(size, size);

    /// <summary>An outlined circle to put a face or an icon on.</summary>
    public static RectNode Medallion(string name, Color face, float size) => Image(name, Faced("kit/medallion", face)).Sized(size, size);

    /// <summary>The coloured panel with a halo that a cat or a prize stands on. Recolour it with a wash of the rarity.</summary>
    public static RectNode Backdrop(string name, Color color) => Patch(name, Theme.Wash(color)).Containing(
        Icon("Halo", "kit/disc", 0).Fill(14).Tinted(Color.White.WithAlpha(0.45f)));

    /// <summary>A speech bubble around its children, with a "Tail" that points down.</summary>
    public static RectNode Bubble(string name, params ReadOnlySpan<Node?> children) =>
        Column(name, 6, children).Padded(new Insets(22, 16)).On(Box("Back", Theme.Cream))
            .Containing(Image("Tail", "kit/tail").Pin(Anchor.Bottom, 0, -17.5f).Floating());

    /// <summary>A stitched line across a column.</summary>
    public static RectNode Divider() => Image("Divider", "kit/stitch").FillWidth().Set((Image image) => image.Tiled = true);

    /// <summary>Slowly turning sunbeams, for behind something just won.</summary>
    public static RectNode Rays(string name, float size, Color color) => Icon(name, "kit/rays", size).Tinted(color).With(new Spin(14));

    /// <summary>A burst of stars and hearts, to play when something has been gained.</summary>
    public static RectNode Sparkles(string name) => new RectNode(name).With(new ParticleEmitter
    {
        Sprites = [Art.Get("icons/sparkle"), Art.Get("icons/heart"), Art.Get("icons/star")],
        Burst = 26,
        Life = (0.8f, 1.4f),
        Speed = (260, 520),
        Drag = 2,
        Size = (26, 48),
    });

    public static RectNode Spinner(string name, Color color) => Icon(name, "kit/spinner", 72).Tinted(color).With(new Spin(300));
}
