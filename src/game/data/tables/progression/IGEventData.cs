/*
 * Describes a timed event as stored fields with computed views over them: the start as a DateTime,
 * the tiers as lists and the colour strings as Color values. The views keep nothing of their own,
 * so they follow the fields, and the two with setters, EventStartTime and TierRewards, write back
 * to them. The end is not stored but derived from the start and the duration. After a read, the
 * record hook fills in a missing plural currency name.
 */
namespace Pawlour.Data;

/// <summary>A timed in-game event: its dates, its six tiers and its colours.</summary>
public sealed class IGEventData : BaseData, IRecordHooks
{
    /// <summary>
    /// A further tier takes more than a new number here: TierTargets, TierRewards and GetTierTarget
    /// spell out their six fields by hand.
    /// </summary>
    public const int TierCount = 6;

    public string EventTitle = "";
    public string EventSubtitle = "";
    public string EventDescription = "";
    public string EventImagePath = "";

    /// <summary>The scenery at the top of the event's window, a drawing in art/events.</summary>
    public string EventBannerPath = "";

    /// <summary>The cat who sits in that scenery.</summary>
    public string EventHostCat = "";

    public IGEventType EventType;
    public EventTheme EventTheme;

    /// <summary>The start, in Unix seconds.</summary>
    public long EventStartTimeProxy;

    /// <summary>
    /// In seconds, as GetEventEndTime adds it to the start: 259200 makes an event of three days.
    /// </summary>
    public long EventDuration;
    public int TargetEventCurrencyQuantity;
    public string ReplacementReward = "";
    public string SecondaryReplacementReward = "";
    public string EventNameLocalizationKey = "";
    public string EventCurrencyName = "";
    public string EventCurrencyNamePlural = "";

    /// <summary>
    /// The field names count tiers from 1, but the lists and GetTierTarget count from 0, so
    /// Tier1Target is tier 0 and Tier6Target is tier 5.
    /// </summary>
    public int Tier1Target;
    public int Tier2Target;
    public int Tier3Target;
    public int Tier4Target;
    public int Tier5Target;
    public int Tier6Target;

    public string Tier1Reward = "";
    public string Tier2Reward = "";
    public string Tier3Reward = "";
    public string Tier4Reward = "";
    public string Tier5Reward = "";
    public string Tier6Reward = "";

    public float EventCurrencyEarnRateModifier;

    // An event without colours of its own wears the café's.
    public string FillColorProxy = "#fff6e6";
    public string OuterBorderColorProxy = "#b0743f";
    public string InnerBorderColorProxy = "#d9a066";
    public string BoostOfferBackingColorProxy = "#fbe8c8";
    public string BoostOfferTextColorProxy = "#5b3a32";
    public string ProgressBackingColorProxy = "#fbe8c8";
    public string ProgressBorderColorProxy = "#5b3a32";
    public string ProgressFillColorProxy = "#f9c74f";
    public string ProgressBarRewardImageColorProxy = "#ffffff";
    public string ProgressRewardBackingColorProxy = "#fbe8c8";
    public string ProgressRewardDividerColorProxy = "#fbe8c8";
    public string TitleTextColorProxy = "#ffffff";
    public string DescTextColorProxy = "#5b3a32";
    public string TimeLeftPointsColorProxy = "#b0743f";
    public string ButtonFillColorProxy = "#f47f72";
    public string ButtonLineColorProxy = "#c4524b";
    public string ButtonTextColorProxy = "#ffffff";

    /// <summary>
    /// Each colour property hands its string to ParseColor again at every read, so a new proxy
    /// value shows at the next read.
    /// </summary>
    public Color FillColor => ParseColor(FillColorProxy);
    public Color OuterBorderColor => ParseColor(OuterBorderColorProxy);
    public Color InnerBorderColor => ParseColor(InnerBorderColorProxy);
    public Color BoostOfferBackingColor => ParseColor(BoostOfferBackingColorProxy);
    public Color BoostOfferTextColor => ParseColor(BoostOfferTextColorProxy);
    public Color ProgressBackingColor => ParseColor(ProgressBackingColorProxy);
    public Color ProgressBorderColor => ParseColor(ProgressBorderColorProxy);
    public Color ProgressFillColor => ParseColor(ProgressFillColorProxy);
    public Color ProgressBarRewardImageColor => ParseColor(ProgressBarRewardImageColorProxy);
    public Color ProgressRewardBackingColor => ParseColor(ProgressRewardBackingColorProxy);
    public Color ProgressRewardDividerColor => ParseColor(ProgressRewardDividerColorProxy);
    public Color TitleTextColor => ParseColor(TitleTextColorProxy);
    public Color DescTextColor => ParseColor(DescTextColorProxy);
    public Color TimeLeftPointsColor => ParseColor(TimeLeftPointsColorProxy);
    public Color ButtonFillColor => ParseColor(ButtonFillColorProxy);
    public Color ButtonLineColor => ParseColor(ButtonLineColorProxy);
    public Color ButtonTextColor => ParseColor(ButtonTextColorProxy);

    public DateTime EventStartTime
    {
        // UnixEpoch is in UTC and AddSeconds keeps that kind, so the result is to be compared with
        // UTC times.
        get => DateTime.UnixEpoch.AddSeconds(EventStartTimeProxy);
        // Subtraction ignores the kind of a DateTime, so the value has to be in UTC already. The
        // cast drops any fraction of a second.
        set => EventStartTimeProxy = (long)(value - DateTime.UnixEpoch).TotalSeconds;
    }

    /// <summary>
    /// Makes a new list at each read, so changing an element leaves the fields as they were.
    /// </summary>
    public List<int> TierTargets => [Tier1Target, Tier2Target, Tier3Target, Tier4Target, Tier5Target, Tier6Target];

    public List<string> TierRewards
    {
        // Also a fresh list: to change one reward, alter the list and assign the whole of it back.
        get => [Tier1Reward, Tier2Reward, Tier3Reward, Tier4Reward, Tier5Reward, Tier6Reward];
        // Needs at least six entries and ignores any after the sixth. The right side is read in
        // full before the first assignment, so a shorter list throws and leaves the old rewards
        // whole.
        set => (Tier1Reward, Tier2Reward, Tier3Reward, Tier4Reward, Tier5Reward, Tier6Reward) =
            (value[0], value[1], value[2], value[3], value[4], value[5]);
    }

    /// <summary>One of <see cref="TierTargets"/>, without making the list.</summary>
    public int GetTierTarget(int tier) =>
        ((ReadOnlySpan<int>)[Tier1Target, Tier2Target, Tier3Target, Tier4Target, Tier5Target, Tier6Target])[tier];

    public DateTime GetEventEndTime() => EventStartTime.AddSeconds(EventDuration);

    void IRecordHooks.OnBeforeWrite()
    {
    }

    void IRecordHooks.OnAfterRead()
    {
        // An event that gives only the singular name uses it for both, so readers of the plural do
        // not meet an empty text unless both are empty.
        if (EventCurrencyNamePlural == "")
            EventCurrencyNamePlural = EventCurrencyName;
    }
}
