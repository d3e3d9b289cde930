namespace Pawlour.UI;

/// <summary>Keeps words readable on a coloured backing that a table chose.</summary>
public static class Legibility
{
    /// <summary>The contrast that small text needs to be read with ease.</summary>
    public const float ReadableContrast = 4.5f;

    const int Steps = 20;

    /// <summary>How far apart two colours read, from 1 (the same) to 21 (black on white).</summary>
    public static float Contrast(Color one, Color other)
    {
        var (a, b) = (Luminance(one), Luminance(other));
        return (MathF.Max(a, b) + 0.05f) / (MathF.Min(a, b) + 0.05f);
    }

    /// <summary>
    /// The backing itself when the text reads on it; else the backing washed towards a second colour, just as far as
    /// the text needs, so that the row keeps its colour.
    /// </summary>
    public static Color Behind(Color text, Color backing, Color wash)
    {
        for (var step = 0; step <= Steps; step++)
        {
            var washed = Color.Lerp(backing, wash, step / (float)Steps);
            if (Contrast(text, washed) >= ReadableContrast)
                return washed;
        }

        return wash;
    }

    static float Luminance(Color color) => (0.2126f * Linear(color.R)) + (0.7152f * Linear(color.G)) + (0.0722f * Linear(color.B));

    static float Linear(float channel) => channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);
}
