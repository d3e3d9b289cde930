using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;

namespace Pawlour.Desktop;

/// <summary>The machine's audio device.</summary>
sealed class Loudspeaker : IAudioDevice
{
    readonly ConditionalWeakTable<Waveform, SoundEffect> buffers = [];

    Loudspeaker() { }

    /// <summary>Null when there is no device, and then the game runs silently.</summary>
    public static Loudspeaker? Open()
    {
        try
        {
            SoundEffect.Initialize();
            return new Loudspeaker();
        }
        catch (Exception error) when (error is NoAudioHardwareException or DllNotFoundException or TypeInitializationException)
        {
            Log.Warning("No audio device was found, so the game is silent.");
            return null;
        }
    }

    public IVoice? CreateVoice(Waveform sound) =>
        sound.IsEmpty ? null : new Voice(buffers.GetValue(sound, Load).CreateInstance());

    /// <summary>The device copies the samples into a buffer of its own, so the game's copy can go.</summary>
    static SoundEffect Load(Waveform sound) => new(sound.TakeBytes(), Waveform.SampleRate, (AudioChannels)Waveform.Channels);

    sealed class Voice(SoundEffectInstance instance) : IVoice
    {
        const float LowestPitch = 0.25f;
        const float HighestPitch = 4;

        // The native mixer can read past the end of a loop that plays faster than the device's rate, and crash.
        const float HighestLoopPitch = 1.35f;

        float wantedPitch = 1;

        public void Adjust(float gain, float pitch)
        {
            wantedPitch = pitch;
            instance.Volume = Maths.Clamp01(gain);
            instance.Pitch = MathF.Log2(Math.Clamp(pitch, LowestPitch, instance.IsLooped ? HighestLoopPitch : HighestPitch));
        }

        public void Play(bool loop)
        {
            try
            {
                instance.IsLooped = loop;
                Adjust(instance.Volume, wantedPitch);
                instance.Play();
            }
            catch (InstancePlayLimitException)
            {
                // With every channel busy, one more sound would not be missed.
            }
        }

        public void Pause() => instance.Pause();

        public void Dispose() => instance.Dispose();
    }
}
