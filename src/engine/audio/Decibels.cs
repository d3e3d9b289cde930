namespace Tovarin.Engine.Audio;

/// <summary>Converts between levels in decibels and plain factors.</summary>
public static class Decibels
{
    public const float Silence = -80;

    public static float FromGain(float gain) => gain > 0 ? MathF.Max(Silence, 20 * MathF.Log10(gain)) : Silence;

    public static float ToGain(float decibels) => decibels <= Silence ? 0 : MathF.Pow(10, decibels / 20);
}
