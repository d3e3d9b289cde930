namespace Pawlour.Tools;

/// <summary>
/// What the window painted over some frames, as means: the share of its pixels painted again, the share of frames painted
/// whole, the quads in the list, the pixels that quads were blended into, in screens, the draw calls, and the share of
/// frames that had boxes joined to keep within them.
/// </summary>
readonly record struct PaintSample(double Repainted, double Whole, double Quads, double Blended, double Calls, double Joined)
{
    public override string ToString() => FormattableString.Invariant(
        $"repainted {Repainted:0.00} of the pixels, {Whole:0.00} of the frames whole, {Quads:0} quads, blended {Blended:0.00} screens, {Calls:0.0} draw calls, {Joined:0.00} of the frames joined");
}
