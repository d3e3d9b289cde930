namespace Tovarin.Extensions;

/// <summary>Small formulas: directions, weighting curves, a spring and rounding.</summary>
public static class MathExtensions
{
    /// <summary>Grows with the value but never quite reaches the maximum.</summary>
    public static float LimitExtreme(float value, float maximum) => (1 - MathF.Pow(10, -value / 2)) * maximum;

    public static Vector2 RadianToVector2(float radian, float length = 1) =>
        new Vector2(MathF.Cos(radian), MathF.Sin(radian)) * length;

    public static Vector2 DegreeToVector2(float degree, float length = 1) =>
        RadianToVector2(degree * Maths.DegreesToRadians, length);

    public static Vector2 GetPointInDirection(float length, float degree) => DegreeToVector2(degree, length);

    /// <summary>Shoots past the goal, wobbles, and settles on it exactly at time 1.</summary>
    public static float Spring(float from, float to, float time)
    {
        var t = Maths.Clamp01(time);
        var wobble = MathF.Sin(t * MathF.PI * (0.2f + 2.5f * t * t * t)) * MathF.Pow(1 - t, 2.2f);
        return from + (to - from) * (wobble + t) * (1 + 1.2f * (1 - t));
    }

    public static float EvaluateBinomial(float a, float b, float c, float x) => (a * x + b) * x + c;

    public static float EvaluateTrinomial(float a, float b, float c, float d, float x) => EvaluateBinomial(a, b, c, x) * x + d;

    public static float WeightLow(float x) => EvaluateBinomial(-1, 2, 0, x);

    public static float WeightHigh(float x) => x * x;

    public static float WeightLowTri(float x) => EvaluateTrinomial(2, -3, 2, 0, x);

    public static float WeightHighTri(float x) => EvaluateTrinomial(-2, 3, 0, 0, x);

    public static float WeightLowInverseTri(float x) => 1 - WeightHighTri(x);

    public static float WeightHighInverseTri(float x) => 1 - WeightLowTri(x);

    /// <summary>A point on the circle itself is outside.</summary>
    public static bool IsPointInCircle(Vector2 point, Vector2 origin, float radius) =>
        Vector2.DistanceSquared(point, origin) < radius * radius;

    public static float CosAngleBetweenVectors(Vector2 a, Vector2 b) => Vector2.Dot(a, b) / (a.Length() * b.Length());

    /// <summary>The nearest multiple of the step, with halves away from zero.</summary>
    public static int RoundIntByStep(this int num, int step) =>
        step == 0 ? 0 : (num + (num < 0 ? -step : step) / 2) / step * step;
}
