namespace Pawlour.Tools;

/// <summary>
/// What the window painted over some frames, as means: the share of its pixels painted again, the share of frames painted
/// whole, the quads in the list, and the pixels that quads were blended into, in screens.
/// </summary>
readonly record struct PaintSample(double Repainted, double Whole, double Quads, double Blended)
{
    public override string ToString() => FormattableString.Invariant($"repainted {Repainted:0.00} of the pixels, {Whole:0.00} of the frames whole, {Quads:0} quads, blended {Blended:0.00} screens");
}
