using System.Runtime.InteropServices;

namespace Tovarin.Engine.Audio;

/// <summary>A rendered sound: 16-bit stereo samples, left and right in turn, plain or packed.</summary>
public sealed class Waveform(int sampleCount)
{
    public const int SampleRate = 32000;
    public const int Channels = 2;

    byte[] _bytes = new byte[sampleCount * sizeof(short)];

    PackedSamples? _packed;

    /// <summary>A sound that is kept packed until a device unpacks it; it has no plain bytes.</summary>
    public Waveform(PackedSamples packed)
        : this(0)
    {
        _packed = packed;
        IsEmpty = packed.ByteCount == 0;
    }

    /// <summary>Null for plain samples, and once a device has taken them.</summary>
    public PackedSamples? Packed => _packed;

    /// <summary>Held as bytes, so that a device can take minutes of music without another copy.</summary>
    public byte[] Bytes => _bytes;

    public Span<short> Samples => MemoryMarshal.Cast<byte, short>(Bytes.AsSpan());

    /// <summary>Whether it has no samples at all, even once a device has taken them.</summary>
    public bool IsEmpty { get; } = sampleCount == 0;

    /// <summary>
    /// Hands the samples over to a device that keeps its own copy, and holds none from then on: minutes of music would
    /// otherwise stay in memory twice.
    /// </summary>
    public byte[] TakeBytes() => Interlocked.Exchange(ref _bytes, []);

    /// <summary>As <see cref="TakeBytes"/>, for packed samples.</summary>
    public PackedSamples? TakePacked() => Interlocked.Exchange(ref _packed, null);

    public static int Frames(float seconds) => (int)(seconds * SampleRate);

    public void WriteWav(Stream stream)
    {
        const short UncompressedFormat = 1;
        const short FrameSize = Channels * sizeof(short);
        const int FormatSize = 16;
        const int HeaderSize = 36;

        using var writer = new BinaryWriter(stream, System.Text.Encoding.ASCII, leaveOpen: true);
        writer.Write("RIFF"u8);
        writer.Write(HeaderSize + Bytes.Length);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(UncompressedFormat);
        writer.Write((short)Channels);
        writer.Write(SampleRate);
        writer.Write(SampleRate * FrameSize);
        writer.Write(FrameSize);
        writer.Write((short)(sizeof(short) * 8));
        writer.Write("data"u8);
        writer.Write(Bytes.Length);
        writer.Write(Bytes);
    }
}
