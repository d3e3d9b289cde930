namespace Tovarin.Engine.Skeletons;

/// <summary>The entry playing on one track, those waiting behind it, and the pose it is fading from.</summary>
sealed class Track(Rig rig)
{
    readonly Pose mixFrom = rig.NewPose();
    float mixTime;
    float mixDuration;

    public TrackEntry? Current { get; private set; }
    public Queue<TrackEntry> Waiting { get; } = new();
    public bool IsMixing => mixTime < mixDuration;

    /// <summary>Fades from the pose of this very moment, so that a change in mid-fade never pops.</summary>
    public void Start(TrackEntry? entry, float mix, Pose work, Pose scratch)
    {
        mixDuration = mix > 0 && Sample(work, scratch) ? mix : 0;
        if (mixDuration > 0)
            mixFrom.CopyFrom(work);
        mixTime = 0;
        Current = entry;
    }

    public void AdvanceMix(float seconds) => mixTime += seconds;

    /// <summary>Writes the track's pose; false when nothing is playing.</summary>
    public bool Sample(Pose into, Pose scratch)
    {
        if (Current is null)
            return false;

        Current.Clip.Sample(Current.ClipTime, into, scratch);
        if (IsMixing)
        {
            var t = mixTime / mixDuration;
            into.Blend(mixFrom, into, t, t < 0.5f ? mixFrom : into);
        }

        return true;
    }
}
