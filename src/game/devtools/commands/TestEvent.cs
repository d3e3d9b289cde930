/*
 * Builds the data of a fixed cat ornament event for trying events out. Its texts, pictures, host
 * cat, targets and rewards are set here, so the start time is all that a caller chooses. Four
 * named colours are shared out over the event's many colour fields, so changing one constant
 * recolours each part that uses it.
 */
namespace Pawlour.Data;

/// <summary>The four days of cat ornaments that the developer menu adds to the calendar.</summary>
public static class TestEvent
{
    public const string ID = "001_EVENT_TEST"; // not content

    /// <summary>
    /// In seconds, like a Unix time: 4 × 24 × 60 × 60 = 345,600.
    /// </summary>
    const long FourDays = 345600;
    const string Snow = "#F2F3F8";
    const string Berry = "#C24648";
    const string Fir = "#355A52";
    const string Frost = "#70B49C";

    /// <summary>
    /// Returns a new object on each call, under the same ID each time. The six targets rise from 55
    /// to 335 and there are six rewards, the last being the host cat, so a tier added or dropped
    /// needs a change in both.
    /// </summary>
    public static IGEventData StartingAt(long unixTime) => new()
    {
        ID = ID,
        EventType = IGEventType.RegularEvent,
        EventTheme = EventTheme.None,
        EventTitle = "EVENT_NAME_CATORNAMENT",
        EventSubtitle = "EVENT_SUBTITLE_CATORNAMENT",
        EventDescription = "EVENT_DESC_CATORNAMENT",
        EventCurrencyName = "EVENT_CURRENCY_CATORNAMENT",
        EventCurrencyNamePlural = "EVENT_CURRENCY_CATORNAMENT_PLURAL",
        EventImagePath = "ChristmasEventItem_CatOrnament",
        EventBannerPath = "banner_ornament",
        EventHostCat = "CAT_101",
        EventStartTimeProxy = unixTime,
        EventDuration = FourDays,
        Tier1Target = 55,
        Tier2Target = 155,
        Tier3Target = 250,
        Tier4Target = 280,
        Tier5Target = 325,
        Tier6Target = 335,
        TierRewards = ["FURN_005", "FURN_040", "FURN_046", "FURN_117", "FURN_082", "CAT_101"],
        ReplacementReward = "BASK_DD1",
        SecondaryReplacementReward = "FURN_068",
        FillColorProxy = Snow,
        BoostOfferTextColorProxy = Snow,
        ProgressBarRewardImageColorProxy = Snow,
        ButtonLineColorProxy = Snow,
        ButtonTextColorProxy = Snow,
        OuterBorderColorProxy = Berry,
        ProgressFillColorProxy = Berry,
        ProgressRewardBackingColorProxy = Berry,
        BoostOfferBackingColorProxy = Berry,
        TimeLeftPointsColorProxy = Berry,
        InnerBorderColorProxy = Fir,
        ProgressBackingColorProxy = Fir,
        ProgressBorderColorProxy = Fir,
        TitleTextColorProxy = Fir,
        DescTextColorProxy = Fir,
        ButtonFillColorProxy = Fir,
        ProgressRewardDividerColorProxy = Frost,
    };
}
