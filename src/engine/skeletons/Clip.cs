namespace Tovarin.Engine.Skeletons;

/// <summary>A named animation: timed poses, with shared motions on top.</summary>
public sealed record Clip
{
    public required string Name { get; init; }

    /// <summary>In seconds.</summary>
    public float Duration { get; init; }

    internal Key[] Keys { get; init; } = [];
    internal (Motion Motion, float Strength)[] Motions { get; init; } = [];

    internal void Sample(float time, Pose into, Pose scratch)
    {
        var phase = Duration > 0 ? time / Duration : 0;
        if (Keys.Length > 0)
            Key.Sample(Keys, phase, into);
        else
            into.Reset();

        foreach (var (motion, strength) in Motions)
            motion.AddTo(into, phase, Duration, strength, scratch);
    }
}
