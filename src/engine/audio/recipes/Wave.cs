namespace Tovarin.Engine.Audio;

/// <summary>The raw material of a layer.</summary>
public enum Wave
{
    Sine,

    /// <summary>Rich in overtones, for filters to carve voices and motors out of.</summary>
    Saw,

    Noise,

    /// <summary>A plucked string, whose overtones die sooner than its fundamental.</summary>
    Pluck,
}
