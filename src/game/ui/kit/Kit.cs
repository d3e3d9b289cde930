namespace Pawlour.UI;

/// <summary>
/// The pieces that every layout is made of. Rows, columns, grids and labels hug their contents until they are given a
/// size, stretched or flexed. This part has the bare structure; widgets and frames are in the other two.
/// </summary>
public static partial class Kit
{
    /// <summary>The root of a screen: it covers the view.</summary>
    public static RectNode Canvas(string name, Depth depth, params ReadOnlySpan<Node?> children) =>
        new RectNode(name).With(new Canvas { Layer = depth.Layer, Order = depth.Order, OverridesSorting = true }).Containing(children);

    /// <summary>The root of something written in the world, such as a name plate. Inside it, units are canvas units.</summary>
    public static RectNode WorldCanvas(string name, SortingLayer layer, int order, params ReadOnlySpan<Node?> children) =>
        new RectNode(name).With(new Canvas { Layer = layer, Order = order, InWorld = true })
            .Scaled(1 / Sprite.PixelsPerUnit)
            .Containing(children);

    /// <summary>An invisible rectangle that covers its parent until told otherwise.</summary>
    public static RectNode Group(string name, params ReadOnlySpan<Node?> children) => new RectNode(name).Fill().Containing(children);

    public static RectNode Row(string name, float spacing, params ReadOnlySpan<Node?> children) =>
        new RectNode(name).With(new LineLayout { Spacing = spacing, Fit = Fit.Both }).Containing(children);

    public static RectNode Column(string name, float spacing, params ReadOnlySpan<Node?> children) =>
        new RectNode(name).With(new LineLayout { IsVertical = true, Spacing = spacing, Fit = Fit.Both }).Containing(children);

    public static RectNode Grid(string name, int columns, Vector2 cell, float spacing = Theme.Gap) =>
        new RectNode(name).With(new GridLayout { Columns = columns, CellSize = cell, Spacing = new Vector2(spacing), Fit = Fit.Both });

    /// <summary>Empty room in a row or column: this much, or all that is left.</summary>
    public static RectNode Spacer(float size = 0) => new RectNode("Spacer").Sized(size, size).Flexed(size == 0 ? 1 : 0);

    /// <summary>The clear room above a two-tap button, in a column with this spacing, that its prompt stands in.</summary>
    public static RectNode PromptRoom(float spacing) => Spacer(TwoTapConfirm.PromptRoom - 2 * spacing);

    /// <summary>All the room that is left in a column, with a picture as large as fits there.</summary>
    public static RectNode Filler(string name, RectNode picture) =>
        new RectNode(name).FillWidth().Tall(0).Flexed().Containing(picture).With(new PictureFitter());

    /// <summary>A list that scrolls up and down. Its children go in the column "Content".</summary>
    public static RectNode Scroll(string name, float spacing, params ReadOnlySpan<Node?> children) =>
        Group(name,
                Column("Content", spacing, children).FillWidth().Pin(Anchor.Top).Padded(new Insets(0, 10)),
                Patch("Thumb", Theme.Wood.WithAlpha(0.6f)).Sized(6, 0).Pin(Anchor.TopRight, 11).With(new ScrollThumb()))
            .With(new Mask { Padding = new Insets(-12, 0) }, new ScrollView());

    /// <summary>A label that the code fills in. With a set width it wraps, and with a set height as well it shrinks to fit.</summary>
    public static RectNode Label(string name, TextStyle style, string text = "") =>
        Worded(name, style, text, new LocalizedText { IsDynamic = true });

    /// <summary>A label that shows the text of a key, put into words once as it wakes.</summary>
    public static RectNode Text(string name, TextStyle style, string? key) =>
        key == null ? Label(name, style) : Worded(name, style, "", new InstantLocalizedText { Key = key });

    /// <summary>
    /// Words that breathe (<see cref="TextEffects"/>, unless another effect is given, as a <see cref="Blink"/>) over a
    /// steady copy of themselves in another colour, so that they still read at the faintest of the breath.
    /// </summary>
    public static RectNode Breathing(string name, TextStyle style, string key, Color steady, Component? effect = null) =>
        Text(name, style with { Color = steady }, key).Containing(Text("Breath", style, key).Fill().With(effect ?? new TextEffects()));

    static RectNode Worded(string name, TextStyle style, string text, LocalizedText words)
    {
        var label = new Label { Text = text, Fit = Fit.Both };
        style.ApplyTo(label);
        return new RectNode(name).With(label, words);
    }

    /// <summary>A drawing that keeps its shape inside a square. Without a sprite, the code fills it in.</summary>
    public static RectNode Icon(string name, string? sprite, float size) => Picture(name, sprite, size, size);

    public static RectNode Picture(string name, string? sprite, float width, float height) =>
        new RectNode(name).With(new Image { Sprite = sprite == null ? null : Art.Get(sprite), KeepAspect = true }).Sized(width, height);

    /// <summary>A drawing stretched, or nine-sliced, over its rectangle, which starts at the drawing's own size.</summary>
    public static RectNode Image(string name, string sprite) => Image(name, Art.Get(sprite));

    public static RectNode Image(string name, Sprite sprite) => new RectNode(name).With(new Image { Sprite = sprite }).Sized(sprite.Size);

    /// <summary>A kit drawing with its face in another colour.</summary>
    public static Sprite Faced(string drawing, Color face) => Art.Get(drawing, Palette.Empty.With("face", face));

    extension(RectNode node)
    {
        /// <summary>Room inside the edges of a row, column or grid.</summary>
        public RectNode Padded(Insets padding) => node.Set((LayoutGroup group) => group.Padding = padding);

        /// <summary>Where a row, column or grid gathers its children.</summary>
        public RectNode Aligned(Vector2 anchor) => node.Set((LayoutGroup group) => group.Alignment = anchor);

        public RectNode Tinted(Color color) => node.Set((Renderer renderer) => renderer.Color = color);

        /// <summary>Gives a row or column a background that grows with it: <c>.On(Kit.Card("Back"))</c>.</summary>
        public RectNode On(RectNode background)
        {
            node.AddChild(background.Fill().Floating()).SetAsFirstSibling();
            return node;
        }

        /// <summary>Stops the pointer from reaching whatever is behind this picture.</summary>
        public RectNode Solid() => node.Set((Graphic graphic) => graphic.BlocksPointer = true);

        /// <summary>Makes anything a button, which darkens its first picture while pressed.</summary>
        public RectNode Tappable() => node.With(new CustomButton());
    }
}
