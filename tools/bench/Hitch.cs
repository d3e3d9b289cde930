namespace Pawlour.Tools;

/// <summary>
/// A screen's slowest frame while it first opens, in milliseconds, with what of it was painting and the collector's pauses,
/// how many methods the JIT compiled meanwhile, and how many of the screen's frames showed art at a stand-in size.
/// </summary>
readonly record struct Hitch(double Whole, double Paint, double Paused, long Compiled, int StandInFrames);
