namespace Pawlour.Tools;

/// <summary>Rounding for numbers that players read.</summary>
static class Curve
{
    /// <summary>The nearest whole number below 20, multiple of 5 below 200, of 10 below 1,000, and of 50 from there on.</summary>
    public static int Tidy(double value)
    {
        var step = value switch
        {
            < 20 => 1,
            < 200 => 5,
            < 1000 => 10,
            _ => 50,
        };
        return (int)Math.Round(value / step, MidpointRounding.AwayFromZero) * step;
    }
}
