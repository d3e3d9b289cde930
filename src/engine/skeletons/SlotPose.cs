namespace Tovarin.Engine.Skeletons;

/// <summary>What a pose does to a slot. A null member leaves the slot as the rig or a lower track has it.</summary>
record struct SlotPose(int? Attachment, float Alpha, SlotPlace? Place)
{
    public const int Hidden = -1;

    public static SlotPose Untouched => new(null, 1, null);

    public readonly SlotPose Under(in SlotPose over) => new(over.Attachment ?? Attachment, Alpha * over.Alpha, over.Place ?? Place);
}
