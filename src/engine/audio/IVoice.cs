namespace Tovarin.Engine.Audio;

/// <summary>One sound on the device; disposing it stops it.</summary>
public interface IVoice : IDisposable
{
    /// <param name="gain">A linear factor from 0 to 1.</param>
    /// <param name="pitch">A factor on the speed: 2 is an octave up.</param>
    void Adjust(float gain, float pitch);

    /// <summary>Starts the sound, or carries on after a pause.</summary>
    void Play(bool loop);

    void Pause();
}
