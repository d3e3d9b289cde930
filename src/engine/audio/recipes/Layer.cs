namespace Tovarin.Engine.Audio;

/// <summary>
/// One strand of an instrument: a wave, shaped in pitch, colour and loudness. Times are in seconds, and a list of numbers
/// is a curve spread evenly over the strand's life.
/// </summary>
public sealed record Layer
{
    /// <summary>After this many decay times a struck sound is too faint to hear.</summary>
    const float DecaysToSilence = 5;

    public Wave Wave { get; init; }

    /// <summary>Its frequency, as a multiple of the note's.</summary>
    public float Ratio { get; init; } = 1;

    public float Level { get; init; } = 1;
    public float Attack { get; init; } = 0.003f;

    /// <summary>The time in which it falls to about a third; 0 holds.</summary>
    public float Decay { get; init; }

    /// <summary>How long it takes to fade once the note is let go; with 0 a decaying layer rings out regardless.</summary>
    public float Release { get; init; }

    /// <summary>In semitones.</summary>
    public float[] Bend { get; init; } = [0];

    public float[] Swell { get; init; } = [1];

    /// <summary>With a depth in semitones.</summary>
    public Flutter? Vibrato { get; init; }

    /// <summary>With a depth from 0 to 1.</summary>
    public Flutter? Tremolo { get; init; }

    /// <summary>Side by side, their outputs added: two or three make a vowel.</summary>
    public Filter[] Filters { get; init; } = [];

    internal bool RingsOut => Release == 0 && Decay > 0;

    public float LengthWhenHeld(float seconds) => RingsOut ? Attack + Decay * DecaysToSilence : seconds + Release;

    /// <param name="Rate">In cycles a second.</param>
    /// <param name="Depth">How far it swings.</param>
    public sealed record Flutter(float Rate, float Depth);

    /// <summary>
    /// Lets through a band around a frequency, narrower as <c>Q</c> rises, or when <c>Low</c> all that is below it.
    /// </summary>
    public sealed record Filter(float[] Hz, float Q = 0.7f, float Level = 1, bool Low = false);
}
