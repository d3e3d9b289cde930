namespace Tovarin.Engine.Skeletons;

/// <summary>How a key is arrived at.</summary>
enum KeyEase
{
    Smooth,
    Linear,
    In,
    Out,
    Back,
    Step,
}
