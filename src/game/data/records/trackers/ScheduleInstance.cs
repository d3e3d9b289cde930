/*
 * Keeps a set of moments as private whole numbers and one length of time as a double, and shows
 * them to the rest of the game as DateTime and TimeSpan properties. Each property holds nothing
 * itself: its setter converts into the backing field through StoredTime and its getter converts
 * back, so the field is the only state. Nothing here compares times or decides what is due;
 * callers read a moment, judge it and write the new one.
 */
namespace Pawlour.Instances;

/// <summary>When recurring things last happened, and the developer's offset to the game clock.</summary>
public sealed class ScheduleInstance
{
    /// <summary>
    /// A length of time rather than a moment, so it goes through the span conversions and is a
    /// double where the moments are long. It starts at 0, which is no offset.
    /// </summary>
    double TimeCheatedProxy;
    long _lastFreeChestTimeProxy;
    long _lastCustomerDueToFinishNotificationTimeProxy;
    long _lastVIPCustomerArrivalTimeProxy;
    long _lastVideoMinigamePlayTime;
    long _lastUniqueCustomerArrivalTimeProxy;
    long _nextTieredIAPTimeProxy;
    long _lastSnapshotIncentivisedShareTimeProxy;
    long _lastAdMouseTriggerTimeProxy;
    /// <summary>
    /// This and the next field start at the moment the instance is created, not at 0 like the
    /// moments above, so a new schedule reads as though a video and an interstitial had just been
    /// watched.
    /// </summary>
    long _lastVideoWatchedTimeProxy = StoredTime.FromDate(Time.LocalNow);
    long _lastInterstitialWatchedTimeProxy = StoredTime.FromDate(Time.LocalNow);

    public TimeSpan TimeCheated
    {
        get => StoredTime.ToSpan(TimeCheatedProxy);
        set => TimeCheatedProxy = StoredTime.FromSpan(value);
    }

    public DateTime LastFreeChestTime
    {
        get => StoredTime.ToDate(_lastFreeChestTimeProxy);
        set => _lastFreeChestTimeProxy = StoredTime.FromDate(value);
    }

    public DateTime LastCustomerDueToFinishNotificationTime
    {
        get => StoredTime.ToDate(_lastCustomerDueToFinishNotificationTimeProxy);
        set => _lastCustomerDueToFinishNotificationTimeProxy = StoredTime.FromDate(value);
    }

    public DateTime LastVIPArrivalTime
    {
        get => StoredTime.ToDate(_lastVIPCustomerArrivalTimeProxy);
        set => _lastVIPCustomerArrivalTimeProxy = StoredTime.FromDate(value);
    }

    public DateTime LastVideoMinigamePlayTime
    {
        get => StoredTime.ToDate(_lastVideoMinigamePlayTime);
        set => _lastVideoMinigamePlayTime = StoredTime.FromDate(value);
    }

    public DateTime LastUniqueCustomerArrivalTime
    {
        get => StoredTime.ToDate(_lastUniqueCustomerArrivalTimeProxy);
        set => _lastUniqueCustomerArrivalTimeProxy = StoredTime.FromDate(value);
    }

    public DateTime NextTieredIAPTime
    {
        get => StoredTime.ToDate(_nextTieredIAPTimeProxy);
        set => _nextTieredIAPTimeProxy = StoredTime.FromDate(value);
    }

    public DateTime LastSnapshotIncentivisedShareTime
    {
        get => StoredTime.ToDate(_lastSnapshotIncentivisedShareTimeProxy);
        set => _lastSnapshotIncentivisedShareTimeProxy = StoredTime.FromDate(value);
    }

    public DateTime LastAdMouseTriggerTime
    {
        get => StoredTime.ToDate(_lastAdMouseTriggerTimeProxy);
        set => _lastAdMouseTriggerTimeProxy = StoredTime.FromDate(value);
    }

    // These two start out as local times but are compared with the game clock, so they are always read as UTC.
    public DateTime LastVideoWatchedTime
    {
        get => StoredTime.ToUtcDate(_lastVideoWatchedTimeProxy);
        set => _lastVideoWatchedTimeProxy = StoredTime.FromDate(value);
    }

    public DateTime LastInterstitialWatchedTime
    {
        get => StoredTime.ToUtcDate(_lastInterstitialWatchedTimeProxy);
        set => _lastInterstitialWatchedTimeProxy = StoredTime.FromDate(value);
    }
}
