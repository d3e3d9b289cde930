namespace Pawlour.UI;

/// <summary>How a label looks. Vary a theme style with <c>with</c>.</summary>
public sealed record TextStyle(float Size, Color Color)
{
    /// <summary>How far a text shrinks to fit a box that is too small for it.</summary>
    const float SmallestShare = 0.6f;

    public float Outline { get; init; }
    public Color OutlineColor { get; init; } = Color.Hex(0x5b3a32);
    public TextAlign Align { get; init; } = TextAlign.Center;
    public VerticalAlign VerticalAlign { get; init; } = VerticalAlign.Middle;
    public bool Wrap { get; init; } = true;

    public TextStyle Left => this with { Align = TextAlign.Left };
    public TextStyle Right => this with { Align = TextAlign.Right };
    public TextStyle OneLine => this with { Wrap = false };

    public TextStyle In(Color color) => this with { Color = color };

    public void ApplyTo(Label label)
    {
        var block = label.Block;
        label.Color = Color;
        (block.FontSize, block.MinFontSize, block.Wrap) = (Size, Size * SmallestShare, Wrap);
        (block.Align, block.VerticalAlign) = (Align, VerticalAlign);
        (block.OutlineWidth, block.OutlineColor) = (Outline, OutlineColor);
    }
}
