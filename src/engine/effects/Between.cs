namespace Tovarin.Engine.Drawing;

/// <summary>A range to draw a number from. Written as a pair, <c>(0.5f, 1)</c>, or as one number for no chance at all.</summary>
public readonly record struct Between(float Min, float Max)
{
    public float Pick() => Min == Max ? Min : Rng.Range(Min, Max);

    public static implicit operator Between(float exactly) => new(exactly, exactly);

    public static implicit operator Between((float Min, float Max) range) => new(range.Min, range.Max);
}
