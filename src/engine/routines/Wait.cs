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
        var due = runtime.GameTime + seconds - 1e-4;
        return new Condition(() => runtime.GameTime >= due);
    }

    /// <summary>Counts the time that the game spends paused, too.</summary>
    public static IWait RealSeconds(float seconds)
    {
        var due = Time.RealtimeSinceStart + seconds;
        return new Condition(() => Time.RealtimeSinceStart >= due);
    }

    public static IWait Frames(int count)
    {
        var due = Time.FrameCount + count;
        return new Condition(() => Time.FrameCount >= due);
    }

    public static IWait Until(Func<bool> condition) => new Condition(condition);

    public static IWait While(Func<bool> condition) => new Condition(() => !condition());

    sealed class Condition(Func<bool> isMet) : IWait
    {
        public bool IsDone => isMet();
    }
}
