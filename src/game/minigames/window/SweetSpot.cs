namespace Pawlour.UI;

/// <summary>A place where a brush or a watering can does the most good, and less the farther off it is.</summary>
/// <param name="range">In world units.</param>
/// <param name="falloff">The higher, the longer the effect holds up towards the edge.</param>
public sealed class SweetSpot(float range, float falloff) : Component
{
    public float CalculateEffectiveness(Vector2 point) =>
        1 - MathF.Pow(Maths.Clamp01(Vector2.Distance(Node.Position, point) / range), MathF.Exp(falloff));
}
