namespace Tovarin.Engine.Skeletons;

/// <summary>One playing, or queued, run of a clip.</summary>
public sealed class TrackEntry
{
    readonly AnimationState owner;

    internal TrackEntry(AnimationState owner, int track, Clip clip, bool loop) => (this.owner, Track, Clip, Loop) = (owner, track, clip, loop);

    /// <summary>Raised when the clip reaches its end: once, or on every lap of a loop.</summary>
    public event Action<TrackEntry>? Complete;

    public int Track { get; }
    public Clip Clip { get; }
    public bool Loop { get; }
    public string Name => Clip.Name;
    public float Duration => Clip.Duration;
    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds played so far, over all laps.</summary>
    public double Time
    {
        get;
        set
        {
            if (value == field)
                return;
            field = value;
            owner.Touch();
        }
    }

    public bool IsComplete { get; private set; }

    /// <summary>How long after the start of the entry before it this one begins; zero waits for the end of that entry's lap.</summary>
    internal float Delay { get; init; }

    internal float ClipTime => (float)(Loop && Duration > 0 ? Time % Duration : Math.Min(Time, Duration));

    internal double LapEnd => Loop && Duration > 0 ? (Math.Floor(Time / Duration) + 1) * Duration : Duration;

    internal void RaiseComplete()
    {
        IsComplete = true;
        Complete?.Invoke(this);
    }
}
