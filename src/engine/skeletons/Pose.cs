namespace Tovarin.Engine.Skeletons;

/// <summary>Every bone's offset from its set-up placement, and what every slot shows.</summary>
sealed class Pose
{
    public Pose(int bones, int slots)
    {
        Bones = new BonePose[bones];
        Slots = new SlotPose[slots];
        Reset();
    }

    public BonePose[] Bones { get; }
    public SlotPose[] Slots { get; }

    public void Reset()
    {
        Array.Fill(Bones, BonePose.Identity);
        Array.Fill(Slots, SlotPose.Untouched);
    }

    public void CopyFrom(Pose other, PoseParts? parts = null)
    {
        if (parts is null)
        {
            other.Bones.CopyTo(Bones, 0);
            other.Slots.CopyTo(Slots, 0);
            return;
        }

        foreach (var i in parts.Bones)
            Bones[i] = other.Bones[i];
        foreach (var i in parts.Slots)
            Slots[i] = other.Slots[i];
    }

    /// <summary>Becomes a blend of two poses. Attachments and draw order cannot blend, so they come from <paramref name="swaps"/>.</summary>
    public void Blend(Pose from, Pose to, float t, Pose swaps, PoseParts? parts = null)
    {
        if (parts is null)
        {
            for (var i = 0; i < Bones.Length; i++)
                Bones[i] = BonePose.Lerp(from.Bones[i], to.Bones[i], t);
            for (var i = 0; i < Slots.Length; i++)
                Slots[i] = swaps.Slots[i] with { Alpha = Maths.Lerp(from.Slots[i].Alpha, to.Slots[i].Alpha, t) };
            return;
        }

        foreach (var i in parts.Bones)
            Bones[i] = BonePose.Lerp(from.Bones[i], to.Bones[i], t);
        foreach (var i in parts.Slots)
            Slots[i] = swaps.Slots[i] with { Alpha = Maths.Lerp(from.Slots[i].Alpha, to.Slots[i].Alpha, t) };
    }

    public void Add(Pose over, float weight = 1, PoseParts? parts = null)
    {
        if (parts is null)
        {
            for (var i = 0; i < Bones.Length; i++)
                Bones[i] = Bones[i].Plus(over.Bones[i], weight);
            for (var i = 0; i < Slots.Length; i++)
                Slots[i] = Slots[i].Under(over.Slots[i]);
            return;
        }

        foreach (var i in parts.Bones)
            Bones[i] = Bones[i].Plus(over.Bones[i], weight);
        foreach (var i in parts.Slots)
            Slots[i] = Slots[i].Under(over.Slots[i]);
    }
}
