namespace Tovarin.Engine.Audio;

/// <summary>White noise that is the same on every run, and leaves the game's own chance alone.</summary>
sealed class Noise
{
    uint _state = 0x9e3779b9;

    /// <summary>From -1 to 1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (float)(int)_state / int.MaxValue;
    }
}
