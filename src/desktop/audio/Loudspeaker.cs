using System.Buffers;
using System.Runtime.CompilerServices;
using Microsoft.Xna.Framework.Audio;

namespace Pawlour.Desktop;

/// <summary>The machine's audio device.</summary>
sealed class Loudspeaker : IAudioDevice
{
    // Minutes of music, rather than the clicks and purrs that come whole.
    const int StreamedAboveBytes = 10 * Waveform.SampleRate * Waveform.Channels * sizeof(short);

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

    public IVoice? CreateVoice(Waveform sound)
    {
        if (sound.IsEmpty)
            return null;

        // A device buffer of its own would hold a long sound whole; it is unpacked a piece at a time as the device asks.
        if (sound.Packed is { ByteCount: > StreamedAboveBytes } packed)
            return new Voice(new DynamicSoundEffectInstance(Waveform.SampleRate, (AudioChannels)Waveform.Channels), packed);

        return new Voice(buffers.GetValue(sound, Load).CreateInstance());
    }

    /// <summary>The device copies the samples into a buffer of its own, so the game's copy can go.</summary>
    static SoundEffect Load(Waveform sound)
    {
        if (sound.TakePacked() is not { } packed)
            return new(sound.TakeBytes(), Waveform.SampleRate, (AudioChannels)Waveform.Channels);

        // Unpacked into a lent buffer, so that what the device copied leaves nothing large behind for the collector.
        var plain = ArrayPool<byte>.Shared.Rent(packed.ByteCount);
        try
        {
            packed.UnpackAll(plain);
            return new(plain, 0, packed.ByteCount, Waveform.SampleRate, (AudioChannels)Waveform.Channels, 0, 0);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(plain);
        }
    }

    /// <summary>A sound in a device buffer of its own, or a stream that is fed the game's packed samples a piece at a time.</summary>
    sealed class Voice : IVoice
    {
        const float LowestPitch = 0.25f;
        const float HighestPitch = 4;

        // The native mixer can read past the end of a loop that plays faster than the device's rate, and crash.
        const float HighestLoopPitch = 1.35f;

        // A second queued: more than the longest frame that first shows a screen.
        const int QueuedPieces = 4;

        readonly SoundEffectInstance instance;
        readonly DynamicSoundEffectInstance? stream;
        readonly PieceFeed? feed;
        float wantedPitch = 1;

        public Voice(SoundEffectInstance instance) => this.instance = instance;

        public Voice(DynamicSoundEffectInstance stream, PackedSamples packed)
            : this(stream)
        {
            (this.stream, feed) = (stream, new PieceFeed(packed, QueuedPieces));
            stream.BufferNeeded += (_, _) => Feed();
        }

        public void Adjust(float gain, float pitch)
        {
            wantedPitch = pitch;
            instance.Volume = Maths.Clamp01(gain);
            var loopsOnDevice = feed == null && instance.IsLooped;
            instance.Pitch = MathF.Log2(Math.Clamp(pitch, LowestPitch, loopsOnDevice ? HighestLoopPitch : HighestPitch));
        }

        public void Play(bool loop)
        {
            try
            {
                if (feed != null)
                {
                    feed.Loops = loop;
                    Feed();
                }
                else
                {
                    instance.IsLooped = loop;
                }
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

        void Feed()
        {
            if (stream == null || feed == null || stream.IsDisposed)
                return;

            // The device copies a piece as it is queued, so the feed's buffer is free again by the next.
            while (stream.PendingBufferCount < QueuedPieces && feed.TryNext(out var samples, out var count))
                stream.SubmitBuffer(samples, 0, count);
        }
    }
}
