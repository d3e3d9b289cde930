/*
 * Scales every channel, alpha included, to 256ths and rounds, so colours match when all four whole
 * numbers agree.
 */
namespace Tovarin.Extensions;

/// <summary>Compares colours as the eye would.</summary>
public static class ColorExtensions
{
    const int Levels = 256;

    public static bool IsApproximately(this Color color, Color colorToCompare) => Quantised(color) == Quantised(colorToCompare);

    /// <summary>
    /// 0.5 becomes 128 and 0.501 becomes 128.256, so both round to 128.
    /// </summary>
    static Vector4 Quantised(Color color) => Vector4.Round(new Vector4(color.R, color.G, color.B, color.A) * Levels);
}
