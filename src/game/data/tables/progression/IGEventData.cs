namespace Pawlour.Data;

/// <summary>A timed in-game event: its dates, its six tiers and its colours.</summary>
public sealed class IGEventData : BaseData, IRecordHooks
{
    public string EventTitle = "";
    public string EventSubtitle = "";
    public string EventDescription = "";
    public string EventImagePath = "";
    public IGEventType EventType;
    public EventTheme EventTheme;

    /// <summary>The start, in Unix seconds.</summary>
    public long EventStartTimeProxy;

    public long EventDuration;
    public int TargetEventCurrencyQuantity;
    public string ReplacementReward = "";
    public string SecondaryReplacementReward = "";
    public string EventNameLocalizationKey = "";
    public string EventCurrencyName = "";
    public string EventCurrencyNamePlural = "";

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

    public string FillColorProxy = "";
    public string OuterBorderColorProxy = "";
    public string InnerBorderColorProxy = "";
    public string BoostOfferBackingColorProxy = "";
    public string BoostOfferTextColorProxy = "";
    public string ProgressBackingColorProxy = "";
    public string ProgressBorderColorProxy = "";
    public string ProgressFillColorProxy = "";
    public string ProgressBarRewardImageColorProxy = "";
    public string ProgressRewardBackingColorProxy = "";
    public string ProgressRewardDividerColorProxy = "";
    public string TitleTextColorProxy = "";
    public string DescTextColorProxy = "";
    public string TimeLeftPointsColorProxy = "";
    public string ButtonFillColorProxy = "";
    public string ButtonLineColorProxy = "";
    public string ButtonTextColorProxy = "";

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
        get => DateTime.UnixEpoch.AddSeconds(EventStartTimeProxy);
        set => EventStartTimeProxy = (long)(value - DateTime.UnixEpoch).TotalSeconds;
    }

    public List<int> TierTargets => [Tier1Target, Tier2Target, Tier3Target, Tier4Target, Tier5Target, Tier6Target];

    public List<string> TierRewards
    {
        get => [Tier1Reward, Tier2Reward, Tier3Reward, Tier4Reward, Tier5Reward, Tier6Reward];
        set => (Tier1Reward, Tier2Reward, Tier3Reward, Tier4Reward, Tier5Reward, Tier6Reward) =
            (value[0], value[1], value[2], value[3], value[4], value[5]);
    }

    public DateTime GetEventEndTime() => EventStartTime.AddSeconds(EventDuration);

    void IRecordHooks.OnBeforeWrite()
    {
    }

    void IRecordHooks.OnAfterRead()
    {
        if (EventCurrencyNamePlural == "")
            EventCurrencyNamePlural = EventCurrencyName;
    }
}
