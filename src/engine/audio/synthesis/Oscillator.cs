namespace Tovarin.Engine.Audio;

/// <summary>Makes a wave sample by sample.</summary>
sealed class Oscillator(Wave wave, float frequency, Noise noise)
{
    const int Overtones = 7;

    /// <summary>Where along its length the string is plucked, which thins out some overtones.</summary>
    const float PluckPoint = 0.22f;

    /// <summary>The seconds in which a string's second overtone falls to about a third; higher ones go faster.</summary>
    const float BrightnessDecay = 0.22f;

    static readonly float[] StringShape =
        [.. Enumerable.Range(1, Overtones).Select(n => MathF.Sin(MathF.PI * n * PluckPoint) / MathF.Pow(n, 1.3f))];

    float _phase;
    float _step;
    float _brightness = 1;

    public void Bend(float semitones) => _step = frequency * float.Exp2(semitones / 12) / Waveform.SampleRate;

    public float Next()
    {
        _phase += _step;
        _phase -= (int)_phase;
        return wave switch
        {
            Wave.Noise => noise.Next(),
            _ when _step >= 0.5f => 0, // Too high for the sample rate: it would fold back as a false note.
            Wave.Saw => Saw(),
            Wave.Pluck => Pluck(),
            _ => MathF.Sin(MathF.Tau * _phase),
        };
    }

    /// <summary>The drop is rounded off over a sample either side, as a sheer one whistles.</summary>
    float Saw()
    {
        var justAfter = MathF.Max(1 - _phase / _step, 0);
        var justBefore = MathF.Max(1 - (1 - _phase) / _step, 0);
        return 2 * _phase - 1 + justAfter * justAfter - justBefore * justBefore;
    }

    float Pluck()
    {
        _brightness *= 1 - 1 / (BrightnessDecay * Waveform.SampleRate);

        // Each overtone's sine follows from the two below it.
        var (overtone, cosine) = MathF.SinCos(MathF.Tau * _phase);
        var (below, weight, sum) = (0f, 1f, 0f);
        for (var n = 0; n < Overtones && (n + 1) * _step < 0.5f; n++)
        {
            sum += overtone * StringShape[n] * weight;
            (below, overtone) = (overtone, 2 * cosine * overtone - below);
            weight *= _brightness;
        }

        return sum;
    }
}
