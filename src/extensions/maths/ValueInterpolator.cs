namespace Tovarin.Extensions.Animation;

/// <summary>Moves a value toward a goal at a speed in proportion to the distance left, but never at a crawl.</summary>
public sealed class ValueInterpolator
{
    public const float MIN_RATE = 0.2f;
    public const float RATE_MULT = 4;

    /// <summary>Keeps the direction between two equal points from dividing by zero.</summary>
    const float DistancePadding = 0.001f;

    /// <summary>The slowest speed, as a share of <see cref="GoalValue"/> a second.</summary>
    public float MinRate { get; set; } = MIN_RATE;

    public float RateMult { get; set; } = RATE_MULT;
    public float GoalValue { get; set; }
    public float CurrentValue { get; set; }
    public float LastValue { get; set; }

    /// <summary>A factor on each step, given the signed distance left.</summary>
    public Func<float, float> EasingCurve { get; set; } = _ => 1;

    public float Update(float deltaTime)
    {
        LastValue = CurrentValue;
        var difference = GoalValue - CurrentValue;
        return CurrentValue += Step(difference, deltaTime * EasingCurve(difference), RateMult, MinRate * GoalValue);
    }

    public static void Interpolate(
        Func<Vector3> getIntended, Func<Vector3> getCurrent, Action<Vector3> set, float deltaTime, float rateMult, float minRate)
    {
        var (target, current) = (getIntended(), getCurrent());
        var distance = Vector3.Distance(target, current) + DistancePadding;
        set(current + (target - current) * (Step(distance, deltaTime, rateMult, minRate) / distance));
    }

    public static void Interpolate(
        Func<float> getIntended, Func<float> getCurrent, Action<float> set, float deltaTime, float rateMult, float minRate)
    {
        var (target, current) = (getIntended(), getCurrent());
        set(current + Step(target - current, deltaTime, rateMult, minRate));
    }

    /// <summary>For a value that wraps at <paramref name="loopMax"/>, such as an angle: takes the shorter way round.</summary>
    public static void InterpolateLooped(
        Func<float> getIntended, Func<float> getCurrent, Action<float> set, float loopMax, float deltaTime, float rateMult,
        float minRate)
    {
        var (target, current) = (getIntended(), getCurrent());
        var down = (target - current - loopMax) % loopMax;
        var up = (down + loopMax) % loopMax;
        var shorter = MathF.Abs(down) > MathF.Abs(up) ? up : down;
        set((current + Step(shorter, deltaTime, rateMult, minRate) + loopMax) % loopMax);
    }

    static float Step(float difference, float deltaTime, float rateMult, float minRate)
    {
        var distance = MathF.Abs(difference);
        var step = MathF.Min(MathF.Max(deltaTime * minRate, distance * deltaTime * rateMult), distance);
        return difference >= 0 ? step : -step;
    }
}
