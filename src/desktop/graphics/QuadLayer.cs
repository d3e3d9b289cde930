namespace Pawlour.Desktop;

/// <summary>Which of a frame's quads to paint: all of them, the kept background's alone, or those not in it.</summary>
enum QuadLayer
{
    Every,
    Background,
    Rest,
}
