using System.Runtime.InteropServices;
using Tovarin.Engine.Audio;

namespace Tovarin.Engine.Tests;

public sealed class PackedSamplesTests
{
    public static TheoryData<string, short[]> Fixtures()
    {
        var random = new Random(23);
        var piece = PackedSamples.PieceBytes / sizeof(short);
        return new()
        {
            // The largest jumps there are: every guess from three samples is off by as much as it can be.
            { "full-scale square", [.. Enumerable.Range(0, piece + 6).Select(i => i / 2 % 2 == 0 ? short.MaxValue : short.MinValue)] },
            { "alternating extremes", [.. Enumerable.Range(0, (2 * piece) + 2).Select(i => i / 2 % 3 == 0 ? short.MinValue : short.MaxValue)] },
            { "noise, a short last piece", [.. Enumerable.Range(0, (3 * piece) + 502).Select(_ => (short)random.Next(short.MinValue, short.MaxValue + 1))] },
            { "silence", new short[piece * 2] },
            { "one frame", [-7, 7] },
            { "nothing", [] },
        };
    }

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void Samples_come_back_exactly_as_they_went_in(string fixture, short[] samples)
    {
        var packed = Pack(samples);

        Assert.True(samples.SequenceEqual(Unpack(packed)), fixture);
        Assert.Equal(samples.Length * sizeof(short), packed.ByteCount);
    }

    [Fact]
    public void Only_the_last_piece_may_be_short()
    {
        var packer = new PackedSamples.Packer();
        packer.Add(new short[10]);

        Assert.Throws<ArgumentException>(() => packer.Add(new short[10]));
        Assert.Throws<ArgumentException>(() => new PackedSamples.Packer().Add(new short[(PackedSamples.PieceBytes / sizeof(short)) + 2]));
    }

    [Fact]
    public void The_music_packed_is_the_music_played_plain_in_under_half_the_room()
    {
        var music = SoundBook.Bundled.Scores.Where(entry => entry.Value.Length > AudioMixer.LongestWhole).ToList();
        Assert.NotEmpty(music);
        Assert.All(music, entry =>
        {
            var plain = Synthesiser.Render(entry.Value).Samples.ToArray();
            var packed = Assert.IsType<PackedSamples>(Synthesiser.Render(entry.Value, packed: true).Packed);

            Assert.True(plain.SequenceEqual(Unpack(packed)), $"{entry.Key} changed when packed");
            Assert.InRange(packed.PackedBytes, 1, packed.ByteCount / 2);
        });
    }

    static PackedSamples Pack(short[] samples)
    {
        var packer = new PackedSamples.Packer();
        for (var start = 0; start < samples.Length; start += PackedSamples.PieceBytes / sizeof(short))
            packer.Add(samples.AsSpan(start, Math.Min(PackedSamples.PieceBytes / sizeof(short), samples.Length - start)));
        return packer.Finish();
    }

    static short[] Unpack(PackedSamples packed)
    {
        var bytes = new byte[packed.ByteCount];
        var piece = new byte[PackedSamples.PieceBytes];
        for (var i = 0; i < packed.PieceCount; i++)
        {
            var count = packed.Unpack(i, piece);
            piece.AsSpan(0, count).CopyTo(bytes.AsSpan(i * PackedSamples.PieceBytes));
        }
        return MemoryMarshal.Cast<byte, short>(bytes).ToArray();
    }
}
