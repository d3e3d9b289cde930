namespace Tovarin.Engine.Skeletons;

/// <summary>A pose at a fraction of the way through a clip or motion.</summary>
readonly record struct Key(float At, Pose Pose, KeyEase Ease)
{
    const float Overshoot = 1.7f;

    /// <summary>Writes the pose at <paramref name="phase"/>. Past the last key it heads back to the first, so that loops close.</summary>
    /// <param name="parts">Only these bones and slots are written; null writes the whole pose.</param>
    public static void Sample(Key[] keys, float phase, Pose into, PoseParts? parts = null)
    {
        var next = 0;
        while (next < keys.Length && keys[next].At <= phase)
            next++;

        var from = keys[Math.Max(next - 1, 0)];
        var to = next < keys.Length ? keys[next] : keys[0] with { At = 1 };
        var t = to.Eased(Maths.InverseLerp(from.At, to.At, phase));

        // Most clips hold one pose, and a stepped key sits still until its end: either way the blend would give the first key back.
        if (t == 0 || from.Pose == to.Pose)
            into.CopyFrom(from.Pose, parts);
        else
            into.Blend(from.Pose, to.Pose, t, from.Pose, parts);
    }

    /// <summary>The bones and slots that any of the keys moves; everywhere else every key leaves the rig as it is.</summary>
    public static PoseParts MovedBy(Key[] keys)
    {
        var bones = Enumerable.Range(0, keys.Length > 0 ? keys[0].Pose.Bones.Length : 0)
            .Where(bone => keys.Any(key => key.Pose.Bones[bone] != BonePose.Identity));
        var slots = Enumerable.Range(0, keys.Length > 0 ? keys[0].Pose.Slots.Length : 0)
            .Where(slot => keys.Any(key => key.Pose.Slots[slot] != SlotPose.Untouched));
        return new([.. bones], [.. slots]);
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
