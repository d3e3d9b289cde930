namespace Tovarin.Engine.Skeletons;

/// <summary>A pose at a fraction of the way through a clip or motion.</summary>
readonly record struct Key(float At, Pose Pose, KeyEase Ease)
{
    const float Overshoot = 1.7f;

    /// <summary>Writes the pose at <paramref name="phase"/>. Past the last key it heads back to the first, so that loops close.</summary>
    public static void Sample(Key[] keys, float phase, Pose into)
    {
        var next = 0;
        while (next < keys.Length && keys[next].At <= phase)
            next++;

        var from = keys[Math.Max(next - 1, 0)];
        var to = next < keys.Length ? keys[next] : keys[0] with { At = 1 };
        into.Blend(from.Pose, to.Pose, to.Eased(Maths.InverseLerp(from.At, to.At, phase)), from.Pose);
    }

    float Eased(float t) => Ease switch
    {
        KeyEase.Linear => t,
        KeyEase.In => t * t,
        KeyEase.Out => t * (2 - t),
        KeyEase.Back => 1 + (t - 1) * (t - 1) * ((Overshoot + 1) * (t - 1) + Overshoot),
        KeyEase.Step => t < 1 ? 0 : 1,
        _ => t * t * (3 - 2 * t),
    };
}
