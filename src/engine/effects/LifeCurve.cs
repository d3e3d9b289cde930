namespace Tovarin.Engine.Drawing;

/// <summary>A factor over a particle's life, passing through three values.</summary>
/// <param name="Turn">The fraction of the life at which it reaches <paramref name="Middle"/>.</param>
public readonly record struct LifeCurve(float Start, float Middle, float End, float Turn = 0.5f)
{
    public static LifeCurve Steady => new(1, 1, 1);
    public static LifeCurve FadeOut => new(1, 1, 0, 0.6f);
    public static LifeCurve InAndOut => new(0, 1, 0, 0.25f);
    public static LifeCurve Grow => new(0.3f, 1, 1.2f, 0.25f);

    public float At(float age) =>
        age < Turn ? Maths.Lerp(Start, Middle, age / Turn) : Maths.Lerp(Middle, End, Maths.InverseLerp(Turn, 1, age));
}
