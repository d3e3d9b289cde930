namespace Pawlour;

/// <summary>The size of the photo frame.</summary>
public enum SnapshotCameraSize
{
    Small = 0,
    Medium = 1,
    Large = 2,
}
