namespace Tovarin.Engine.Audio;

/// <summary>A sound that can be played. Its length is known at once; its samples come later, and only if there is a device.</summary>
public sealed class AudioClip(string id, float length)
{
    volatile Waveform? _waveform;

    public string Id => id;

    /// <summary>In seconds.</summary>
    public float Length => length;

    internal Waveform? Waveform
    {
        get => _waveform;
        set => _waveform = value;
    }
}
