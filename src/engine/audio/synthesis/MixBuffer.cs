using System.Runtime.InteropServices;

namespace Tovarin.Engine.Audio;

/// <summary>
/// A whole sound's frames while it is mixed, kept outside the managed heap and handed back to the system as soon as the
/// sound is mastered. Minutes of music left behind as garbage would keep tens of megabytes of the collector's memory
/// committed for the rest of the game.
/// </summary>
sealed unsafe class MixBuffer : IDisposable
{
    Vector2* _frames;

    public MixBuffer(int length)
    {
        _frames = (Vector2*)NativeMemory.AllocZeroed((nuint)Math.Max(length, 1), (nuint)sizeof(Vector2));
        Length = length;
    }

    public int Length { get; }

    public Span<Vector2> Frames => _frames == null ? throw new ObjectDisposedException(nameof(MixBuffer)) : new(_frames, Length);

    public void Dispose()
    {
        NativeMemory.Free(_frames);
        _frames = null;
    }
}
