namespace Tovarin.Engine.Audio;

/// <summary>One level for many sources.</summary>
public sealed class AudioBus
{
    /// <summary>In decibels; 0 leaves the sources as they are.</summary>
    public float Level { get; set; }
}
