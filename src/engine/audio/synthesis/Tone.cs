/*
 * Renders one pitch of an instrument by adding up its layers. Each layer runs an oscillator
 * through its filters in short blocks, with pitch, filter frequencies and loudness worked out per
 * block. Equality compares the Layers array by reference, so only tones that share the same array
 * count as equal.
 */
namespace Tovarin.Engine.Audio;

/// <summary>An instrument sounding one pitch, held for so many seconds. Equal tones are rendered once.</summary>
readonly record struct Tone(Layer[] Layers, float Frequency, float Held)
{
    /// <summary>The slowly moving values are worked out once for this many samples.</summary>
    const int BlockSize = 16;

    /// <summary>No layer ends more abruptly than this, so nothing clicks.</summary>
    const float ShortestFade = 0.01f;

    public float Length
    {
        get
        {
            var length = 0f;
            foreach (var layer in Layers)
                length = MathF.Max(length, layer.LengthWhenHeld(Held));
            return length;
        }
    }

    /// <summary>Adds the tone to a buffer that has room for its <see cref="Length"/>.</summary>
    public void Render(Span<float> buffer, Noise noise)
    {
        // Each layer gets a slice of its own length, so its curves span its own life and not the
        // whole tone's.
        foreach (var layer in Layers)
            Render(layer, buffer[..Waveform.Frames(layer.LengthWhenHeld(Held))], noise);
    }

    void Render(Layer layer, Span<float> buffer, Noise noise)
    {
        var length = layer.LengthWhenHeld(Held);
        var oscillator = new Oscillator(layer.Wave, Frequency * layer.Ratio, noise);
        var filters = new Resonator[layer.Filters.Length];
        // Starting from zero makes the first block rise out of silence, even with no attack.
        var gain = 0f;
        for (var start = 0; start < buffer.Length; start += BlockSize)
        {
            var block = buffer[start..Math.Min(start + BlockSize, buffer.Length)];
            // The time at the block's end, which is where the gain has to arrive.
            var time = (float)(start + block.Length) / Waveform.SampleRate;
            var progress = time / length;
            oscillator.Bend(Along(layer.Bend, progress) + Swing(layer.Vibrato, time));
            for (var i = 0; i < filters.Length; i++)
                filters[i].Tune(layer.Filters[i], Along(layer.Filters[i].Hz, progress));

            // A straight line from the last block's gain to this one's target, so loudness has no
            // steps at block edges.
            var gainStep = (Loudness(layer, time, length) - gain) / block.Length;
            foreach (ref var sample in block)
                sample += Filtered(oscillator.Next(), filters) * (gain += gainStep);
        }
    }

    static float Loudness(Layer layer, float time, float length)
    {
        var rise = Ramp(time / layer.Attack);
        var decay = layer.Decay > 0 ? MathF.Exp(-time / layer.Decay) : 1;
        // A layer that rings out fades over its last decay time; others fade over their release,
        // or the shortest fade if that is longer.
        var fade = Ramp((length - time) / MathF.Max(layer.RingsOut ? layer.Decay : layer.Release, ShortestFade));
        // Without a tremolo this is 1. A depth of 0.5 swings it between 1 and 0.5, which squared
        // is a gain from 1 down to 0.25.
        var tremolo = 1 - (layer.Tremolo?.Depth + Swing(layer.Tremolo, time) ?? 0) / 2;
        return layer.Level * rise * decay * fade * tremolo * tremolo * Along(layer.Swell, time / length);
    }

    static float Filtered(float input, Span<Resonator> filters)
    {
        var output = filters.IsEmpty ? input : 0;
        // By reference, so that each filter's state survives to the next sample.
        foreach (ref var filter in filters)
            output += filter.Next(input);
        return output;
    }

    static float Swing(Layer.Flutter? flutter, float time) =>
        flutter is null ? 0 : flutter.Depth * MathF.Sin(MathF.Tau * flutter.Rate * time);

    static float Ramp(float progress) => Tweens.Easing.Sinusoidal.InOut(Maths.Clamp01(progress));

    static float Along(float[] curve, float progress)
    {
        // A single value holds throughout, and an empty curve counts as 0.
        if (curve.Length < 2)
            return curve.FirstOrDefault();

        // With three values, progress 0.75 gives position 1.5: halfway from the second to the
        // third. Capping the index lets progress 1 land on the last value without reading past it.
        var position = progress * (curve.Length - 1);
        var index = Math.Min((int)position, curve.Length - 2);
        return Maths.Lerp(curve[index], curve[index + 1], position - index);
    }
}
