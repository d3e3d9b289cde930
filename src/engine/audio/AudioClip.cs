namespace Tovarin.Engine.Audio;

/// <summary>
/// A sound that can be played. Its length is known at once; its samples come later, and only if there is a device.
/// </summary>
public sealed class AudioClip(string id, float length, bool isLoop)
{
    volatile Waveform? _waveform;

    public string Id => id;

    /// <summary>In seconds.</summary>
    public float Length => length;

    /// <summary>Its end was made to run into its start.</summary>
    public bool IsLoop => isLoop;

    internal Waveform? Waveform
    {
        get => _waveform;
        set => _waveform = value;
    }
}
