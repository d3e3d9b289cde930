namespace Pawlour.Data;

/// <summary>The rule from which a photo goal is drawn.</summary>
public sealed class SnapshotGoalData : BaseData
{
    public int RequiredCountMin;
    public int RequiredCountMax;
    public SnapshotObjectiveType SnapshotObjectiveType;
    public SnapshotInteractionState SnapshotInteractionState;
    public bool GenerateSpecificTarget;
}
