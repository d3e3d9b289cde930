namespace Pawlour;

/// <summary>What a photo goal asks to see.</summary>
public enum SnapshotObjectiveType
{
    Free = 0,
    Cat = 1,
    Customer = 2,
    FullCafe = 3,
}
