namespace Tovarin.Engine;

/// <summary>The current runtime's chance. One seed replays a whole run.</summary>
public static class Rng
{
    const int Steps = 1 << 24;

    /// <summary>From 0 to 1, both included.</summary>
    public static float Value => Runtime.Current.Random.Next(Steps + 1) / (float)Steps;

    public static Vector2 InsideUnitCircle => new Vector2(MathF.Sqrt(Value), 0).Rotated(Range(0f, 360f));

    /// <summary>The upper bound is left out, unless the range is empty.</summary>
    public static int Range(int min, int max) =>
        min <= max ? Runtime.Current.Random.Next(min, max) : Runtime.Current.Random.Next(max, min) + 1;

    /// <summary>Both bounds are included.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    public static bool Chance(float probability) => Value < probability;
}
