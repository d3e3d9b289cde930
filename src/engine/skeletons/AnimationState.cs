namespace Tovarin.Engine.Skeletons;

/// <summary>What a skeleton is playing. Track 0 poses the body; track 1 adds to it and lets go when a one-shot ends.</summary>
public sealed class AnimationState
{
    readonly Rig rig;
    readonly Track[] tracks;
    readonly Dictionary<(string From, string To), float> mixes = [];
    readonly Pose work;
    readonly Pose scratch;

    internal AnimationState(Rig rig)
    {
        this.rig = rig;
        tracks = [new(rig), new(rig)];
        work = rig.NewPose();
        scratch = rig.NewPose();
    }

    /// <summary>Raised whenever any entry reaches its end.</summary>
    public event Action<TrackEntry>? Complete;

    public float TimeScale { get; set; } = 1;

    /// <summary>Seconds of cross-fade between clips that have no mix of their own.</summary>
    public float DefaultMix { get; set; } = 0.15f;

    /// <summary>Goes up whenever the pose may have changed.</summary>
    internal int Version { get; private set; }

    public void SetMix(string from, string to, float seconds) => mixes[(from, to)] = seconds;

    public TrackEntry? GetCurrent(int track) => tracks[track].Current;

    /// <summary>Plays a clip now, dropping whatever was queued. A clip that the rig lacks is a warning, and has no length.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop)
    {
        var entry = new TrackEntry(this, track, ClipNamed(name), loop);
        tracks[track].Waiting.Clear();
        Start(entry);
        return entry;
    }

    /// <summary>Plays a clip once the one before it ends its lap, or <paramref name="delay"/> seconds after that one began.</summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay = 0)
    {
        var entry = new TrackEntry(this, track, ClipNamed(name), loop) { Delay = delay };
        if (GetCurrent(track) is null)
            Start(entry);
        else
            tracks[track].Waiting.Enqueue(entry);
        return entry;
    }

    public void ClearTrack(int track)
    {
        tracks[track].Waiting.Clear();
        tracks[track].Start(null, 0, work, scratch);
        Version++;
    }

    public void ClearTracks()
    {
        for (var track = 0; track < tracks.Length; track++)
            ClearTrack(track);
    }

    /// <summary>Only moves the clocks: poses are worked out when somebody looks.</summary>
    public void Update(float deltaTime)
    {
        // A paused skeleton keeps its pose, so it is not worked out again; whatever starts or stops a clip says so itself.
        var seconds = deltaTime * TimeScale;
        if (seconds != 0 && (tracks[0].Current ?? tracks[1].Current) is not null)
            Version++;
        foreach (var track in tracks)
            Advance(track, seconds);
    }

    /// <summary>Says that the pose may have changed, such as when an entry's clock is moved by hand.</summary>
    internal void Touch() => Version++;

    internal void Sample(Pose into)
    {
        if (!tracks[0].Sample(into, scratch))
            into.Reset();
        if (tracks[1].Sample(work, scratch))
            into.Add(work);
    }

    void Advance(Track track, float seconds)
    {
        if (track.Current is not { } entry)
            return;

        var (before, lapEnd) = (entry.Time, entry.LapEnd);
        entry.Time += seconds * entry.TimeScale;
        track.AdvanceMix(seconds);

        if (entry.Time >= lapEnd && (!entry.IsComplete || before < lapEnd))
        {
            entry.RaiseComplete();
            Complete?.Invoke(entry);
            if (track.Current != entry)
                return;
        }

        if (track.Waiting.TryPeek(out var next))
        {
            var due = next.Delay > 0 ? next.Delay : lapEnd;
            if (entry.Time < due)
                return;

            Start(track.Waiting.Dequeue());
            Advance(track, (float)(entry.Time - Math.Max(due, before)));
        }
        else if (entry is { Track: > 0, Loop: false, IsComplete: true })
        {
            ClearTrack(entry.Track);
        }
    }

    void Start(TrackEntry entry)
    {
        var track = tracks[entry.Track];

        // An entry that never got to play was never seen, so there is nothing to fade from.
        var mix = track.Current is { } from && (from.Time > 0 || track.IsMixing)
            ? mixes.GetValueOrDefault((from.Name, entry.Name), DefaultMix)
            : 0;
        track.Start(entry, mix, work, scratch);
        Version++;
    }

    Clip ClipNamed(string name)
    {
        if (rig.FindClip(name) is { } clip)
            return clip;

        Log.Warning($"The rig '{rig.Name}' has no clip '{name}'.");
        return new Clip { Name = name };
    }
}
