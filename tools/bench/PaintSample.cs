namespace Pawlour.Tools;

/// <summary>
/// What the window painted over some frames, as means: the share of its pixels painted again, the share of frames painted
/// whole, and the quads in the list.
/// </summary>
readonly record struct PaintSample(double Repainted, double Whole, double Quads)
{
    public override string ToString() => FormattableString.Invariant($"repainted {Repainted:0.00} of the pixels, {Whole:0.00} of the frames whole, {Quads:0} quads");
}
