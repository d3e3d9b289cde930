namespace Tovarin.Engine.Drawing;

/// <summary>A shaped text broken into lines. Everything here is measured in ems, so one shaping serves every size.</summary>
sealed class TextLines
{
    // Lets a text fit a box that was sized from its own measurement, whatever the rounding.
    const float Slack = 0.01f;

    string text = "";

    public List<ShapedGlyph> Glyphs { get; } = [];

    /// <summary>Each line's range of glyphs, and its width without the spaces that end it.</summary>
    public List<(int Start, int End, float Width)> Lines { get; } = [];

    public float Width { get; private set; }

    /// <summary>Whether some word was too long for a line of its own.</summary>
    public bool SplitsWord { get; private set; }

    /// <summary>Shapes a text, unless it is the one shaped last and <paramref name="keeps"/> allows keeping that.</summary>
    public void Shape(string newText, bool keeps = true)
    {
        if (newText == text && keeps)
            return;

        text = newText;
        Glyphs.Clear();
        Font.Shape(text, Glyphs);
    }

    public char CharacterOf(int glyph) => text[Glyphs[glyph].Index];

    public void Break(float maxWidth)
    {
        Lines.Clear();
        (Width, SplitsWord) = (0, false);
        var start = 0;
        do
        {
            start = AddLine(start, maxWidth + Slack);
        }
        while (start <= Glyphs.Count);
    }

    /// <summary>Takes as many words as fit, and says where the next line starts.</summary>
    int AddLine(int start, float maxWidth)
    {
        float pen = 0, inked = 0, inkedAtBreak = 0;
        var breakAt = start;
        var end = start;
        for (; end < Glyphs.Count && CharacterOf(end) != '\n'; end++)
        {
            var character = CharacterOf(end);
            var isSpace = character is ' ' or '\t' or '\r';
            pen += Glyphs[end].Advance;
            if (!isSpace && pen > maxWidth && end > start)
            {
                SplitsWord |= breakAt == start;
                return breakAt == start ? Close(end, inked) : Close(breakAt, inkedAtBreak);
            }

            if (!isSpace)
                inked = pen;
            if (isSpace || (character == '-' && end > breakAt))
                (breakAt, inkedAtBreak) = (end + 1, inked);
        }
        return Close(end, inked) + 1;

        int Close(int at, float width)
        {
            Lines.Add((start, at, width));
            Width = MathF.Max(Width, width);
            return at;
        }
    }
}
