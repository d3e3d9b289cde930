namespace Tovarin.Engine.Audio;

/// <summary>The loudspeaker. A host with one hands it to the mixer; without one, sounds keep their timing in silence.</summary>
public interface IAudioDevice
{
    /// <summary>A voice for these samples, not yet playing; null when the device has none left.</summary>
    IVoice? CreateVoice(Waveform sound);
}
