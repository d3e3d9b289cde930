namespace Pawlour.UI;

public static partial class Kit
{
    /// <summary>A button with the label "Text", and before it an "Icon" if one is named.</summary>
    public static RectNode Button(string name, string? key, ButtonKind kind = ButtonKind.Go, float width = 240, string? icon = null) =>
        ButtonOf(name, kind, width,
            icon == null ? null : Icon("Icon", icon, 42),
            Text("Text", Theme.OnButton.OneLine, key).Set((Label label) => label.MaxWidth = width - (icon == null ? 36 : 86)));

    /// <summary>A button with a "Price", after a word such as "Adopt" if there is a key.</summary>
    public static RectNode PriceButton(string name, string? key = null, ButtonKind kind = ButtonKind.Go, float width = 240) =>
        ButtonOf(name, kind, width, key == null ? null : Text("Text", Theme.OnButton.OneLine, key), Price("Price", Theme.OnButton));

    /// <summary>A button around any contents, which go along its row "Face".</summary>
    public static RectNode ButtonOf(string name, ButtonKind kind, float width, params ReadOnlySpan<Node?> contents) =>
        Image(name, "kit/button").Sized(width, Theme.ButtonHeight).Tappable()
            .Containing(Row("Face", 8, contents).At(0, 4))
            .Painted("kit/button", kind);

    public static RectNode RoundButton(string name, string? icon, float size = 72, ButtonKind kind = ButtonKind.Plain) =>
        Image(name, "kit/round_button").Sized(size, size * 76 / 72).Tappable()
            .Containing(Icon("Icon", icon, size * 0.6f).At(0, size * 3 / 72))
            .Painted("kit/round_button", kind);

    /// <summary>An "Icon" and an "Amount", filled in through <see cref="PriceLabel"/>.</summary>
    public static RectNode Price(string name, TextStyle style) =>
        Row(name, PriceSpacing, Icon("Icon", null, style.Size * 1.5f), Label("Amount", style.OneLine)).With(new PriceLabel());

    const float PriceSpacing = 6;

    /// <summary>How much of a price's width its icon takes, with the gap before the amount.</summary>
    public static float PriceIconWidth(TextStyle style) => style.Size * 1.5f + PriceSpacing;

    /// <summary>A <see cref="ProgressBar"/>, with a "Fill" and a "Text".</summary>
    public static RectNode Bar(string name, Color fill, float width, float height = 30) =>
        Image(name, Faced(height < 38 ? "kit/track" : "kit/pill", Theme.Paper)).Sized(width, height).With(new ProgressBar()).Containing(
            BarFill(fill),
            Label("Text", Theme.Small.OneLine).Fill(new Insets(8, 0)));

    /// <summary>A pill with an "Icon" over its left end and a "Text"; given a colour it is a <see cref="ProgressBar"/> too.</summary>
    public static RectNode Counter(string name, string? icon, float width, Color? fill = null) =>
        Pill(name).Sized(width, 42).With(new ProgressBar()).Containing(
            BarFill(fill ?? Color.Clear),
            Label("Text", Theme.Body.OneLine with { Size = 22 }).Fill(new Insets(28, 0, 10, 0)),
            Icon("Icon", icon, 52).CenterOn(Anchor.Left, 2));

    /// <summary>A slim <see cref="ProgressBar"/> with an "Icon" over its left end, for the count of one thing.</summary>
    public static RectNode IconBar(string name, float width, float height = 26) =>
        Image(name, Faced("kit/track", Theme.Paper)).Sized(width, height).With(new ProgressBar()).Containing(
            BarFill(Theme.Wood),
            Label("Text", Theme.Small.OneLine).Fill(new Insets((height + IconBarIconGrowth) / 2 + 2, 0, 6, 0)),
            Icon("Icon", null, height + IconBarIconGrowth).CenterOn(Anchor.Left, 0));

    /// <summary>How much taller than its bar an icon bar's icon is; half of it reaches out past the bar's left end.</summary>
    public const float IconBarIconGrowth = 4;

    /// <summary>A small coral count or "!" for a corner, with a "Text".</summary>
    public static RectNode Badge(string name, string text = "!") =>
        Image(name, "kit/badge").Containing(Label("Text", Theme.Small.OneLine.In(Color.White), text).Fill(3));

    /// <summary>A level in a gold star, with a "Text".</summary>
    public static RectNode Star(string name, float size = 56) => Icon(name, "icons/star", size).Containing(
        Label("Text", Theme.Small.OneLine with { Size = MathF.Max(20, size * 0.34f) }).Sized(size * 0.56f, size).At(0, -size * 0.04f));

    /// <summary>A few words on a coloured pill that hugs them, with a "Text".</summary>
    public static RectNode Tag(string name, string? key, Color face) => TagOf(name, Text("Text", Theme.Small.OneLine, key), face);

    /// <summary>A tag whose words are built apart.</summary>
    public static RectNode TagOf(string name, RectNode words, Color face) =>
        Row(name, 6, words).Tall(36).Padded(new Insets(16, 0)).On(Pill("Back", face));

    /// <summary>A <see cref="TabBar"/> whose tabs share its width.</summary>
    public static RectNode Tabs(string name, params ReadOnlySpan<RectNode> tabs)
    {
        var bar = Row(name, 8).FillWidth().With(new TabBar());
        foreach (var tab in tabs)
            bar.AddChild(tab.Flexed());

        return bar;
    }

    /// <summary>A tab whose "Pill" can sink a little inside it, so that the chosen one stands taller.</summary>
    public static RectNode Tab(string name, string? key, string? icon = null) =>
        new RectNode(name).Sized(140, Theme.TouchSize).Tappable().Containing(
            Pill("Pill", Theme.Paper).Fill().Containing(
                Row("Face", 6, icon == null ? null : Icon("Icon", icon, 42), key == null ? null : Text("Text", Theme.Body.OneLine, key))));

    /// <summary>A button that shows the current choice in its "Text", with a chevron.</summary>
    public static RectNode Chooser(string name, string? key, float width = 190) =>
        new RectNode(name).Sized(width, Theme.TouchSize).Tappable().Containing(
            Pill("Back", Theme.Paper).Fill(new Insets(0, 8)),
            Text("Text", Theme.Body.OneLine, key).Fill(new Insets(16, 10, 44, 10)),
            Image("Chevron", "kit/chevron").Pin(Anchor.Right, -14));

    public static RectNode Toggle(string name) => new RectNode(name).Sized(96, Theme.TouchSize).With(new Toggle()).Containing(
        Pill("Off", Theme.Stone).Sized(88, 42).Containing(Image("Knob", "kit/knob").Pin(Anchor.Left, -2)),
        Pill("On", Theme.Leaf).Sized(88, 42).Containing(Image("Knob", "kit/knob").Pin(Anchor.Right, 2)));

    public static RectNode Slider(string name, float width) =>
        new RectNode(name).Sized(width, Theme.TouchSize).With(new Slider()).Containing(
            Image("Track", "kit/track").FillWidth(8).Containing(BarFill(Theme.Leaf)),
            Group("Travel", Image("Handle", "kit/knob")).FillWidth(22));

    public static RectNode TextField(string name, string? placeholderKey, float width) =>
        Box(name, Color.White).Sized(width, Theme.ButtonHeight).With(new TextField()).Containing(
            Group("Viewport",
                    Text("Placeholder", Theme.Body.OneLine.Left.In(Theme.Stone), placeholderKey).Fill(),
                    Label("Text", Theme.Name.OneLine.Left).Pin(Anchor.Left).Containing(
                        Image("Caret", Art.White).Tinted(Theme.Ink).Sized(3, 32).Pin(Anchor.Left)))
                .Fill(new Insets(20, 4))
                .With(new Mask()));

    static RectNode BarFill(Color color) => Image("Fill", "kit/capsule").Tinted(color).Fill(4);

    static RectNode Painted(this RectNode button, string drawing, ButtonKind kind)
    {
        button.Add(new ButtonFace(drawing, kind)).Paint();
        return button;
    }
}
