namespace Pawlour.Tools;

/// <summary>
/// What the window painted over some frames, as means: the share of its pixels painted again, the share of frames painted
/// whole, the quads in the list, the pixels that quads were blended into, in screens, the draw calls, and the share of
/// frames that had boxes joined to keep within them.
/// </summary>
readonly record struct PaintSample(double Repainted, double Whole, double Quads, double Blended, double Calls, double Joined)
{
    /// <summary>The mean of samples of as many frames each.</summary>
    public static PaintSample Mean(IEnumerable<PaintSample> samples)
    {
        var all = samples.ToList();
        return new(all.Average(sample => sample.Repainted), all.Average(sample => sample.Whole),
            all.Average(sample => sample.Quads), all.Average(sample => sample.Blended), all.Average(sample => sample.Calls),
            all.Average(sample => sample.Joined));
    }

    public override string ToString() => FormattableString.Invariant(
        $"repainted {Repainted:0.00} of the pixels, {Whole:0.00} of the frames whole, {Quads:0} quads, blended {Blended:0.00} screens, {Calls:0.0} draw calls, {Joined:0.00} of the frames joined");
}
