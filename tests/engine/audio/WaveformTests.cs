using Tovarin.Engine.Audio;

namespace Tovarin.Engine.Tests;

public sealed class WaveformTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    public void A_device_takes_the_samples_once_and_the_sound_still_counts_as_heard_or_silent(int sampleCount)
    {
        var sound = new Waveform(sampleCount);
        sound.Samples.Fill(1234);
        var samples = sound.Samples.ToArray();

        var taken = sound.TakeBytes();

        // Later voices for the same sound are made from the device's own copy, so the sound must still say it has one.
        Assert.Equal(sampleCount == 0, sound.IsEmpty);
        Assert.Equal(samples, System.Runtime.InteropServices.MemoryMarshal.Cast<byte, short>(taken).ToArray());
        Assert.Empty(sound.Bytes);
        Assert.Empty(sound.TakeBytes());
    }

    [Fact]
    public void A_device_takes_packed_samples_once_too()
    {
        var packer = new PackedSamples.Packer();
        packer.Add([1, 2, 3, 4]);
        var sound = new Waveform(packer.Finish());

        Assert.NotNull(sound.TakePacked());
        Assert.Null(sound.Packed);
        Assert.Null(sound.TakePacked());
        Assert.False(sound.IsEmpty);
    }
}
