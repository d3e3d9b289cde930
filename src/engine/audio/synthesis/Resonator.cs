/*
 * Filters one sample at a time, carrying two state values from call to call. Tune must come before
 * Next, and may be repeated mid-sound because it leaves the state alone. Being a struct, it has to
 * be used in place: a copy would advance separately.
 */
namespace Tovarin.Engine.Audio;

/// <summary>A state-variable filter, which stays steady while its frequency sweeps.</summary>
struct Resonator
{
    const float HighestHz = Waveform.SampleRate * 0.45f;

    float _slope, _feedback, _bandLevel, _lowLevel;
    float _bandState, _lowState;

    public void Tune(Layer.Filter filter, float hz)
    {
        // The cap keeps the tangent finite, as it shoots up towards half the sample rate.
        _slope = MathF.Tan(MathF.PI * MathF.Min(hz, HighestHz) / Waveform.SampleRate);
        _feedback = 1 / (1 + _slope * (_slope + 1 / filter.Q));
        (_bandLevel, _lowLevel) = filter.Low ? (0f, filter.Level) : (filter.Level / filter.Q, 0f);
    }

    public float Next(float input)
    {
        var band = _feedback * (_bandState + _slope * (input - _lowState));
        var low = _lowState + _slope * band;
        _bandState = 2 * band - _bandState;
        _lowState = 2 * low - _lowState;
        return band * _bandLevel + low * _lowLevel;
    }
}
