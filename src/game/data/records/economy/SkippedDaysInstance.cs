namespace Pawlour.Instances;

/// <summary>
/// The days that the clock last stepped over on its way to a daily reset, and whether it has come back among them since
/// (<see cref="Pawlour.Managers.ResetDays"/>). Older saves have none: no day was stepped over.
/// </summary>
public sealed class SkippedDaysInstance
{
    /// <summary>Every day up to this one has had its reset or has gone by.</summary>
    public long After;

    /// <summary>The first day of the stretch of days that ends at the latest reset; 0 when no day was stepped over.</summary>
    public long Before;

    public bool IsReached;
}
