namespace Tovarin.Engine;

/// <summary>The points in a frame at which a component can be called.</summary>
[Flags]
enum Phases
{
    None = 0,
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    Animate = 8,
    LateUpdate = 16,
}
