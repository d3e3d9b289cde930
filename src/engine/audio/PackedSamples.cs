using System.Numerics;
using System.Runtime.InteropServices;

namespace Tovarin.Engine.Audio;

/// <summary>
/// A sound in well under half the room, and nothing lost: each channel is kept as how far each sample lies from
/// a guess made from the three before it, in as few bits as each short run of them needs. A quarter of a second at a time
/// unpacks on its own, so that a stream can be fed piece by piece and run from its end back into its start.
/// </summary>
public sealed class PackedSamples
{
    public const int PieceFrames = Waveform.SampleRate / 4;
    public const int PieceBytes = PieceFrames * Waveform.Channels * sizeof(short);

    /// <summary>Frames that share one width; a loud moment then widens only its own run.</summary>
    const int RunFrames = 250;

    const int WidthBits = 5;
    const int PieceSamples = PieceFrames * Waveform.Channels;

    /// <summary>The widest guess is off by eight times the largest sample, and its sign takes a bit more.</summary>
    const int WidestBits = 20;

    const int LargestPackedPiece = (PieceSamples * WidestBits + PieceSamples / RunFrames * WidthBits) / 8 + sizeof(ulong);

    // Each piece an array of its own, small enough that none of them lands among the collector's large objects.
    readonly byte[][] _pieces;

    PackedSamples(byte[][] pieces, int byteCount) => (_pieces, ByteCount) = (pieces, byteCount);

    /// <summary>The length of the samples once unpacked.</summary>
    public int ByteCount { get; }

    public int PieceCount => _pieces.Length;

    /// <summary>What is kept, in bytes.</summary>
    public long PackedBytes => _pieces.Sum(piece => (long)piece.Length);

    /// <summary>Unpacks one piece; every piece but the last fills <see cref="PieceBytes"/>.</summary>
    /// <returns>The bytes written.</returns>
    public int Unpack(int piece, Span<byte> into)
    {
        var count = Math.Min(PieceBytes, ByteCount - (piece * PieceBytes));
        var samples = MemoryMarshal.Cast<byte, short>(into[..count]);
        var reader = new BitReader(_pieces[piece]);
        var frames = samples.Length / Waveform.Channels;

        // Each channel's last three samples, latest first, carried from run to run.
        Span<int> last = stackalloc int[Waveform.Channels * 3];
        for (var start = 0; start < frames; start += RunFrames)
        {
            var end = Math.Min(start + RunFrames, frames);
            for (var channel = 0; channel < Waveform.Channels; channel++)
            {
                var width = (int)reader.Read(WidthBits);
                var (a, b, c) = (last[channel * 3], last[(channel * 3) + 1], last[(channel * 3) + 2]);
                for (var frame = start; frame < end; frame++)
                {
                    var error = reader.Read(width);
                    var guess = frame >= 3 ? (3 * (a - b)) + c : frame == 2 ? (2 * a) - b : a;
                    (c, b, a) = (b, a, guess + (int)((error >> 1) ^ (0 - (error & 1))));
                    samples[(frame * Waveform.Channels) + channel] = (short)a;
                }
                (last[channel * 3], last[(channel * 3) + 1], last[(channel * 3) + 2]) = (a, b, c);
            }
        }
        return count;
    }

    /// <summary>Unpacks them all, into room for <see cref="ByteCount"/> bytes.</summary>
    public void UnpackAll(Span<byte> into)
    {
        for (var piece = 0; piece < PieceCount; piece++)
            Unpack(piece, into[(piece * PieceBytes)..]);
    }

    /// <summary>From the samples before it in the same piece: none, one, two, then three; unpacking guesses the same.</summary>
    static int Guess(ReadOnlySpan<short> samples, int frame, int channel)
    {
        var at = (frame * Waveform.Channels) + channel;
        return frame switch
        {
            0 => 0,
            1 => samples[at - Waveform.Channels],
            2 => (2 * samples[at - Waveform.Channels]) - samples[at - (2 * Waveform.Channels)],
            _ => (3 * (samples[at - Waveform.Channels] - samples[at - (2 * Waveform.Channels)])) + samples[at - (3 * Waveform.Channels)],
        };
    }

    /// <summary>Takes the samples a piece at a time, so that the whole sound never has to be held unpacked.</summary>
    public sealed class Packer
    {
        readonly List<byte[]> _pieces = [];
        readonly byte[] _scratch = new byte[LargestPackedPiece];
        readonly uint[] _errors = new uint[RunFrames];
        int _byteCount;

        /// <param name="samples">Left and right in turn; a whole piece, except for the last.</param>
        public void Add(ReadOnlySpan<short> samples)
        {
            if (samples.Length > PieceSamples || samples.Length % Waveform.Channels != 0 || _byteCount % PieceBytes != 0)
                throw new ArgumentException("Only the last piece may be short, and none may be longer than a piece.", nameof(samples));

            var writer = new BitWriter(_scratch);
            var frames = samples.Length / Waveform.Channels;
            for (var start = 0; start < frames; start += RunFrames)
            {
                var run = _errors.AsSpan(0, Math.Min(RunFrames, frames - start));
                for (var channel = 0; channel < Waveform.Channels; channel++)
                {
                    var widest = 0u;
                    for (var i = 0; i < run.Length; i++)
                    {
                        var frame = start + i;
                        var error = samples[(frame * Waveform.Channels) + channel] - Guess(samples, frame, channel);
                        widest |= run[i] = (uint)((error << 1) ^ (error >> 31));
                    }
                    var width = 32 - BitOperations.LeadingZeroCount(widest);
                    writer.Write((uint)width, WidthBits);
                    foreach (var error in run)
                        writer.Write(error, width);
                }
            }
            _pieces.Add(_scratch.AsSpan(0, writer.Finish()).ToArray());
            _byteCount += samples.Length * sizeof(short);
        }

        public PackedSamples Finish() => new([.. _pieces], _byteCount);
    }

    ref struct BitWriter(Span<byte> into)
    {
        readonly Span<byte> _into = into;
        ulong _bits;
        int _count;
        int _length;

        public void Write(uint value, int width)
        {
            _bits |= (ulong)value << _count;
            _count += width;
            while (_count >= 8)
            {
                _into[_length++] = (byte)_bits;
                _bits >>= 8;
                _count -= 8;
            }
        }

        public int Finish()
        {
            if (_count > 0)
                _into[_length++] = (byte)_bits;
            return _length;
        }
    }

    ref struct BitReader(ReadOnlySpan<byte> from)
    {
        readonly ReadOnlySpan<byte> _from = from;
        ulong _bits;
        int _count;
        int _position;

        public uint Read(int width)
        {
            if (_count < width)
            {
                // Past the end there are only the zeros that padded the last byte.
                for (; _count <= 56; _count += 8)
                    _bits |= (ulong)(_position < _from.Length ? _from[_position++] : 0) << _count;
            }
            var value = (uint)(_bits & ((1UL << width) - 1));
            _bits >>= width;
            _count -= width;
            return value;
        }
    }
}
