namespace Tovarin.Engine.Audio;

/// <summary>A small warm room: eight echoes that feed one another, losing their treble as they go.</summary>
sealed class Reverb
{
    const float Sustain = 0.78f;
    const float Brightness = 0.45f;

    /// <summary>Far below hearing; it keeps a dying echo out of the tiny numbers that processors are slow at.</summary>
    const float Floor = 1e-18f;

    /// <summary>In samples, and prime, so that the echoes never fall into step.</summary>
    static readonly int[] Delays = [523, 691, 857, 1049, 1237, 1453, 1657, 1901];

    readonly float[][] _lines = [.. Delays.Select(delay => new float[delay])];
    readonly float[] _echoes = new float[Delays.Length];
    readonly int[] _positions = new int[Delays.Length];

    /// <summary>The echo, left and right, given the next sample of the sound itself.</summary>
    public Vector2 Next(float input)
    {
        var output = Vector2.Zero;
        for (var i = 0; i < _lines.Length; i++)
        {
            _echoes[i] += (_lines[i][_positions[i]] - _echoes[i]) * Brightness;
            output += (i % 2 == 0 ? Vector2.UnitX : Vector2.UnitY) * _echoes[i];
        }

        // Reflecting each echo about their mean scatters it into all the others without adding any energy.
        var reflection = (output.X + output.Y) * 2 / _lines.Length;
        for (var i = 0; i < _lines.Length; i++)
        {
            _lines[i][_positions[i]] = (i % 4 < 2 ? input : -input) + (_echoes[i] - reflection) * Sustain + Floor;
            if (++_positions[i] == _lines[i].Length)
                _positions[i] = 0;
        }

        return output / 2;
    }
}
