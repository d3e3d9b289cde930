namespace Pawlour.Managers;

public enum SaveSealState
{
    /// <summary>The digest matches every byte after it.</summary>
    Sound,

    /// <summary>Written before saves were sealed, or by hand from scratch: read as it always was.</summary>
    Unsealed,

    /// <summary>Sealed, and changed since: damaged on the disk, or edited by hand.</summary>
    Broken,
}
