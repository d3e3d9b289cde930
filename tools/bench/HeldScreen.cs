namespace Pawlour.Tools;

/// <summary>
/// A screen's frames held open, and the café's alone around them, as means in milliseconds a frame; with what the window
/// painted of the screen's frames, the screens' worth of pixels blended in the café's, the first turn of the screen's
/// frames alone, as a screen was timed before it was held for longer, and each turn's ratio as <see cref="Ratio"/> is taken.
/// </summary>
readonly record struct HeldScreen(string Name, FrameSample Held, FrameSample Cafe, PaintSample Painted, double CafeBlended, FrameSample Early,
    double[] TurnRatios)
{
    /// <summary>Every thread's processor time a frame with the screen open, over the café's alone.</summary>
    public double Ratio => Held.ProcessCpu / Cafe.ProcessCpu;

    /// <summary>The same of the first frames alone.</summary>
    public double EarlyRatio => Early.ProcessCpu / Cafe.ProcessCpu;
}
