/*
 * Holds a colour as four floats and converts it to and from bytes and hex text. Parsing and the
 * literals go through FromBytes, which divides by 255, and ToHex goes back through ToByte. Only
 * ToByte clamps, so products and constructed values may leave the 0 to 1 range until then.
 */
using System.Globalization;

namespace Tovarin.Engine;

/// <summary>A colour with straight (not premultiplied) alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static Color White => new(1, 1, 1);
    public static Color Black => new(0, 0, 0);
    public static Color Clear => new(0, 0, 0, 0);

    public static Color FromBytes(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a literal such as <c>0xf47f72</c>.</summary>
    public static Color Hex(int rgb) => FromBytes(rgb >> 16 & 0xff, rgb >> 8 & 0xff, rgb & 0xff);

    /// <summary>Reads "#rgb", "#rrggbb" or "#rrggbbaa"; the hash is optional.</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Strips every leading hash. On failure the caller gets false and White.
        text = text.TrimStart('#');
        color = White;
        if (text.Length is not (3 or 6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out var bits))
            return false;

        // A short digit is doubled by multiplying by 17, so "#f80" gives 255, 136, 0. With eight
        // digits the lowest byte is the alpha.
        color = text.Length switch
        {
            3 => FromBytes((int)(bits >> 8) * 17, (int)(bits >> 4 & 0xf) * 17, (int)(bits & 0xf) * 17),
            6 => Hex((int)bits),
            _ => Hex((int)(bits >> 8)).WithAlpha((bits & 0xff) / 255f),
        };
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>"#rrggbb", without the alpha.</summary>
    public string ToHex() => $"#{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}";

    /// <summary>
    /// Adding a half before the cast rounds to the nearest byte: 0.5 gives 127.5, then 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255 + 0.5f);
}
