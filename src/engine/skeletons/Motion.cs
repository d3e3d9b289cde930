namespace Tovarin.Engine.Skeletons;

/// <summary>A repeating movement, such as breathing, that clips share and add to their own keys.</summary>
sealed record Motion(float Period, Wave[] Waves, Key[] Keys)
{
    // A motion's keys move a few bones, and adding the rest of the rig would leave it as it was.
    readonly PoseParts moved = Key.MovedBy(Keys);

    /// <summary>Runs a whole number of times in a clip, the nearest to its own pace, so that the clip loops without a jump.</summary>
    public void AddTo(Pose pose, float clipPhase, float clipDuration, float strength, Pose scratch)
    {
        var turns = clipPhase * MathF.Max(1, MathF.Round(clipDuration / Period));
        foreach (var wave in Waves)
        {
            var swing = MathF.Sin((turns * wave.Frequency - wave.Phase) * MathF.Tau);
            pose.Bones[wave.Bone] = pose.Bones[wave.Bone].Plus(wave.Peak, swing * strength);
        }

        if (Keys.Length > 0)
        {
            Key.Sample(Keys, turns % 1, scratch, moved);
            pose.Add(scratch, strength, moved);
        }
    }
}
