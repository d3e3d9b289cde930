using System.Runtime.InteropServices;

namespace Tovarin.Engine.Audio;

/// <summary>Plays a score into samples. It shares nothing, so any thread may call it.</summary>
public static class Synthesiser
{
    /// <summary>The echo of this much of a loop's end is heard at its start.</summary>
    const float LoopLeadIn = 4;

    const float ClosingFade = 0.1f;

    /// <param name="packed">Kept packed rather than plain, for minutes of music; the samples are the same.</param>
    public static Waveform Render(Score score, bool packed = false)
    {
        using var buffer = new MixBuffer(Waveform.Frames(score.Length));
        var mix = buffer.Frames;
        PlayNotes(score, mix);
        if (score.Recipe.Room > 0)
            AddRoom(score, mix);
        if (!score.IsLoop)
            FadeOut(mix);
        return Master(MemoryMarshal.Cast<Vector2, float>(mix), score.Recipe.Peak, packed);
    }

    static void PlayNotes(Score score, Span<Vector2> mix)
    {
        var noise = new Noise();
        var scratch = new float[Waveform.Frames(score.Notes.Max(note => note.Tone.Length))];
        foreach (var alike in score.Notes.GroupBy(note => note.Tone))
        {
            var tone = scratch.AsSpan(0, Waveform.Frames(alike.Key.Length));
            tone.Clear();
            alike.Key.Render(tone, noise);
            foreach (var note in alike)
            {
                var gain = Vector2.SquareRoot(new(1 - note.Pan, 1 + note.Pan)) * note.Level;
                var frame = Waveform.Frames(note.Time);
                foreach (var sample in tone)
                {
                    // What rings on past the end of a loop belongs at its start.
                    if (frame >= mix.Length)
                        frame %= mix.Length;
                    mix[frame++] += gain * sample;
                }
            }
        }
    }

    static void AddRoom(Score score, Span<Vector2> mix)
    {
        var reverb = new Reverb();
        var leadIn = score.IsLoop ? Math.Min(Waveform.Frames(LoopLeadIn), mix.Length) : 0;
        foreach (var frame in mix[^leadIn..])
            reverb.Next(Vector2.Sum(frame) / 2);
        foreach (ref var frame in mix)
            frame += reverb.Next(Vector2.Sum(frame) / 2) * score.Recipe.Room;
    }

    static void FadeOut(Span<Vector2> mix)
    {
        var frames = Math.Min(Waveform.Frames(ClosingFade), mix.Length / 4);
        for (var i = 0; i < frames; i++)
            mix[^(i + 1)] *= (float)i / frames;
    }

    static Waveform Master(ReadOnlySpan<float> mix, float peakDecibels, bool packed)
    {
        var loudest = float.Epsilon;
        foreach (var sample in mix)
            loudest = MathF.Max(loudest, MathF.Abs(sample));

        var peak = Decibels.ToGain(MathF.Min(peakDecibels, 0)) * short.MaxValue;
        if (!packed)
        {
            var waveform = new Waveform(mix.Length);
            Level(mix, waveform.Samples, loudest, peak);
            return waveform;
        }

        // A piece at a time, so that the plain samples never exist whole.
        var packer = new PackedSamples.Packer();
        Span<short> piece = new short[PackedSamples.PieceBytes / sizeof(short)];
        for (var start = 0; start < mix.Length; start += piece.Length)
        {
            var part = piece[..Math.Min(piece.Length, mix.Length - start)];
            Level(mix[start..], part, loudest, peak);
            packer.Add(part);
        }
        return new(packer.Finish());
    }

    static void Level(ReadOnlySpan<float> mix, Span<short> into, float loudest, float peak)
    {
        for (var i = 0; i < into.Length; i++)
            into[i] = (short)MathF.Round(mix[i] / loudest * peak);
    }
}
