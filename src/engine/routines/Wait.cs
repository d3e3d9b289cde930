namespace Tovarin.Engine;

/// <summary>What a routine can wait for, beside a frame (null), an iterator, a tween or another routine.</summary>
public static class Wait
{
    /// <summary>Goes on in the same frame, once it has been drawn.</summary>
    public static IWait EndOfFrame { get; } = new Condition(() => true);

    public static IWait Seconds(float seconds)
    {
        // A hair early, so that a whole number of frames is not missed by a rounding error.
        var runtime = Runtime.Current;
        return new GameSeconds(runtime, runtime.GameTime + seconds - 1e-4);
    }

    /// <summary>Counts the time that the game spends paused, too.</summary>
    public static IWait RealSeconds(float seconds) => new RealSecondsUntil(Time.RealtimeSinceStart + seconds);

    public static IWait Frames(int count) => new FrameUntil(Time.FrameCount + count);

    public static IWait Until(Func<bool> condition) => new Condition(condition);

    public static IWait While(Func<bool> condition) => new Condition(() => !condition());

    sealed class Condition(Func<bool> isMet) : IWait
    {
        public bool IsDone => isMet();
    }

    // The timed waits are asked every frame by every routine that sleeps, so they hold their due time in a field
    // rather than behind a delegate.
    internal sealed class GameSeconds(Runtime runtime, double due) : IWait
    {
        public Runtime Runtime => runtime;
        public double Due => due;
        public bool IsDone => runtime.GameTime >= due;
    }

    sealed class RealSecondsUntil(double due) : IWait
    {
        public bool IsDone => Time.RealtimeSinceStart >= due;
    }

    sealed class FrameUntil(int due) : IWait
    {
        public bool IsDone => Time.FrameCount >= due;
    }
}
