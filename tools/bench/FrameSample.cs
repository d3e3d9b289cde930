namespace Pawlour.Tools;

/// <summary>
/// One piece of work timed, in milliseconds: by the wall, by the calling thread's processor time, by every thread of the
/// process (the driver's rasterisers included), and how long the present took within it.
/// </summary>
readonly record struct FrameSample(double Wall, double Cpu, double ProcessCpu, double Present);
