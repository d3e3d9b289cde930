using System.Runtime.InteropServices;

namespace Tovarin.Engine.Drawing;

/// <summary>A text and its style. It is shaped and laid out again only when something that matters has changed.</summary>
public sealed class TextBlock
{
    const float LineHeight = 1.25f;

    // Puts the middle of a capital letter in the middle of its line.
    const float Ascent = 0.975f;
    const int FittingSteps = 24;
    const float Slack = 0.02f;

    readonly TextLines lines = new();
    readonly List<PlacedGlyph> glyphs = [];
    (Settings Settings, Vector2 Size) arranged;
    (Settings Settings, float MaxWidth, Vector2 Size) measured;
    Rect extent;
    bool overflows;

    public string Text { get; set => Reshape(ref field, value ?? ""); } = "";
    public float FontSize { get; set => Reshape(ref field, value); } = 28;

    /// <summary>When above zero, the text shrinks as far as this to fit its box.</summary>
    public float MinFontSize { get; set => Reshape(ref field, value); }

    public TextAlign Align { get; set => Reshape(ref field, value); } = TextAlign.Center;
    public VerticalAlign VerticalAlign { get; set => Reshape(ref field, value); } = VerticalAlign.Middle;
    public bool Wrap { get; set => Reshape(ref field, value); }

    /// <summary>A multiple of the usual distance between lines.</summary>
    public float LineSpacing { get; set => Reshape(ref field, value); } = 1;

    public Color Color { get; set => Restyle(ref field, value); } = Color.White;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    public float OutlineWidth { get; set => Restyle(ref field, value); }

    public Color OutlineColor { get; set => Restyle(ref field, value); } = Color.Black;

    /// <summary>With y up, so a shadow that falls has a negative y. Zero means no shadow.</summary>
    public Vector2 ShadowOffset { get; set => Restyle(ref field, value); }

    public Color ShadowColor { get; set => Restyle(ref field, value); } = Color.Black.WithAlpha(0.3f);

    /// <summary>The size that the text took when it was last laid out in a box.</summary>
    public float FittedFontSize { get; private set; }

    /// <summary>Told when something that the text's size depends on changes, so that a label can be laid out again.</summary>
    internal Action? Reshaped { get; set; }

    /// <summary>Told when anything that shows changes, its size or only its colours, so that a label draws it afresh.</summary>
    internal Action? Restyled { get; set; }

    internal ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    // With the switch off, a text is shaped and laid out afresh every time it is asked.
    static bool KeepsLayout => Runtime.CurrentOrNull is not { Caches.Text: false };

    Settings Current => new(Text, FontSize, MinFontSize, Align, VerticalAlign, Wrap, LineSpacing);

    /// <summary>The room that the text wants at its full size, wrapped (if it wraps) to a width.</summary>
    public Vector2 Measure(float maxWidth = float.PositiveInfinity)
    {
        if (measured.Settings != Current || measured.MaxWidth != maxWidth || !KeepsLayout)
            measured = (Current, maxWidth, BreakAt(FontSize, maxWidth));
        return measured.Size;
    }

    /// <summary>Whether the text spills out of a box, even after shrinking as far as it may.</summary>
    public bool Overflows(Rect box)
    {
        Arrange(box);
        return overflows;
    }

    /// <summary>Lays the text out in a box, and gives the part that its lines cover.</summary>
    public Rect Arrange(Rect box)
    {
        if (arranged != (Current, box.Size) || !KeepsLayout)
        {
            arranged = (Current, box.Size);
            Place(Fit(box.Size), box.Size);
        }
        return extent.Moved(box.Min);
    }

    /// <summary>How far along a single line, at the full size, the caret stands before a character.</summary>
    public float CaretX(int index)
    {
        lines.Shape(Text, KeepsLayout);
        var pen = 0f;
        foreach (var glyph in lines.Glyphs)
            pen += glyph.Index < index ? glyph.Advance : 0;
        return pen * FontSize;
    }

    /// <summary>The same, as an x in the box that a single line is drawn in.</summary>
    public float CaretX(int index, Rect box) => Arrange(box).Left + CaretX(index) * FittedFontSize / FontSize;

    Vector2 BreakAt(float fontSize, float maxWidth)
    {
        lines.Shape(Text, KeepsLayout);
        lines.Break(Wrap ? maxWidth / fontSize : float.PositiveInfinity);
        return new Vector2(lines.Width, LineHeight * (1 + (lines.Lines.Count - 1) * LineSpacing)) * fontSize;
    }

    Vector2 Fit(Vector2 room)
    {
        var smallest = MinFontSize > 0 ? MathF.Min(MinFontSize, FontSize) : FontSize;
        for (var size = FontSize; ; size = MathF.Max(smallest, size - FontSize / FittingSteps))
        {
            // The space above the first line and below the last holds no ink, so it may hang out of the box.
            var needed = BreakAt(size, room.X);
            overflows = needed.X > room.X + Slack * size || needed.Y - (LineHeight - 1 + Slack) * size > room.Y;
            if (size > smallest && (overflows || lines.SplitsWord))
                continue;

            FittedFontSize = size;
            return needed;
        }
    }

    void Place(Vector2 needed, Vector2 room)
    {
        var across = (int)Align / 2f;
        extent = new Rect((room - needed) * new Vector2(across, 1 - (int)VerticalAlign / 2f), needed);
        glyphs.Clear();
        var size = FittedFontSize;
        var baseline = extent.Top - Ascent * size;
        foreach (var (start, end, width) in lines.Lines)
        {
            var pen = new Vector2((room.X - width * size) * across, baseline);
            for (var i = start; i < end; i++)
            {
                var glyph = lines.Glyphs[i];
                if (!char.IsControl(lines.CharacterOf(i)))
                    glyphs.Add(new PlacedGlyph(glyph.Font, glyph.Id, pen + glyph.Offset * size));
                pen.X += glyph.Advance * size;
            }
            baseline -= LineHeight * LineSpacing * size;
        }
    }

    readonly record struct Settings(
        string Text, float FontSize, float MinFontSize, TextAlign Align, VerticalAlign VerticalAlign, bool Wrap, float LineSpacing);

    void Reshape<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        Restyled?.Invoke();
        Reshaped?.Invoke();
    }

    void Restyle<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        Restyled?.Invoke();
    }
}
