/*
 * Checks that samples survive packing bit for bit, that a packer refuses pieces of the wrong
 * length, and that the bundled sounds shrink enough. Pack cuts samples into pieces in playing
 * order and then finishes the packer. Unpack reads the result back both whole and piece by piece,
 * and fails if the two readings differ, so each test that uses it checks both.
 */
using System.Runtime.InteropServices;
using Tovarin.Engine.Audio;

namespace Tovarin.Engine.Tests;

public sealed class PackedSamplesTests
{
    public static TheoryData<string, short[]> Fixtures()
    {
        // The fixed seed repeats the same noise each run. The upper bound of Next is exclusive, so
        // the noise fixture adds 1 to let short.MaxValue occur.
        var random = new Random(23);
        // Counted in samples, not bytes, so that lengths fall on and around piece edges: piece + 6
        // makes one full piece and a last one of six samples. Dividing i by 2 gives both samples
        // of a frame the same value.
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

        // The ten samples already added were a short piece, which closes the packer to more;
        // below, a first piece one frame too long is refused as well.
        Assert.Throws<ArgumentException>(() => packer.Add(new short[10]));
        Assert.Throws<ArgumentException>(() => new PackedSamples.Packer().Add(new short[(PackedSamples.PieceBytes / sizeof(short)) + 2]));
    }

    [Fact]
    public void Every_bundled_sound_packed_is_the_sound_rendered_plain_in_under_half_the_room()
    {
        var (plainBytes, packedBytes) = (0L, 0L);
        foreach (var (id, score) in SoundBook.Bundled.Scores)
        {
            var plain = Synthesiser.Render(score).Samples.ToArray();
            var packed = Assert.IsType<PackedSamples>(Synthesiser.Render(score, packed: true).Packed);

            Assert.True(plain.SequenceEqual(Unpack(packed)), $"{id} changed when packed");
            (plainBytes, packedBytes) = (plainBytes + packed.ByteCount, packedBytes + packed.PackedBytes);
        }
        // The totals are compared, so one sound may pack worse than half if others make up for it.
        // The lower bound of 1 also fails an empty book.
        Assert.InRange(packedBytes, 1, plainBytes / 2);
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
        packed.UnpackAll(bytes);

        // The stream's way, a piece at a time into a buffer of one piece, must give the same.
        var piece = new byte[PackedSamples.PieceBytes];
        // The buffer is reused, so after a short piece it still holds older bytes; only the count
        // that Unpack returns is compared, and a wrong count fails too.
        for (var i = 0; i < packed.PieceCount; i++)
            Assert.True(piece.AsSpan(0, packed.Unpack(i, piece)).SequenceEqual(bytes.AsSpan(i * PackedSamples.PieceBytes, Math.Min(PackedSamples.PieceBytes, bytes.Length - (i * PackedSamples.PieceBytes)))));
        return MemoryMarshal.Cast<byte, short>(bytes).ToArray();
    }
}
