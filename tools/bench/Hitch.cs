namespace Pawlour.Tools;

/// <summary>
/// A screen's slowest frame while it first opens, in milliseconds, with what of it was painting and, of that, waiting for
/// its art to be rasterised and sending it to the GPU (the rest is the driver's drawing); the collector's pauses, how many
/// methods the JIT compiled meanwhile, and how many of the screen's frames showed art at a stand-in size.
/// </summary>
readonly record struct Hitch(double Whole, double Paint, double ArtWaited, double ArtSent, double Paused, long Compiled, int StandInFrames)
{
    /// <summary>
    /// The hitch less its last frame's painting: the runtime's step, with the screen's building and layout, and for a hitch
    /// that lasted while stand-ins showed, the frames before.
    /// </summary>
    public double Step => Whole - Paint;
}
