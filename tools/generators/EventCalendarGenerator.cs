/*
 * Builds the rows of the event table month by month, from a fixed first month and a fixed list of
 * seasons, so each run gives the same calendar. Rows places the events in each month and hands
 * them to Regular or Double, which both start from the columns that Scheduled fills and add their
 * own. The content passed in is not read.
 */
namespace Pawlour.Tools;

/// <summary>Ten years of events: two of the season's every month, each followed by two days of double rewards.</summary>
sealed class EventCalendarGenerator : ITableGenerator
{
    const int Months = 120;
    const int DoubleDays = 2;

    // A little under what three short visits a day bring in, so that a missed day does not cost the cat.
    const int CurrencyPerDay = 310;

    const string Ink = "#5b3a32";
    const string White = "#ffffff";

    // A basket in an edition's prizes is named by its size alone: each edition has four of its own, in its colours,
    // with the edition's name and the size for an id, as the test event's DA1 to DD1.
    const string Good = "A";
    const string Great = "B";
    const string Huge = "C";
    /// <summary>
    /// Not among any edition's tier prizes; it is given only as the second replacement reward.
    /// </summary>
    const string Amazing = "D";

    /// <summary>
    /// The UTC kind matters: AddMonths and AddDays keep it, and Scheduled's DateTimeOffset would
    /// take a time of unspecified kind as local, moving each start by the machine's offset.
    /// </summary>
    static readonly DateTime FirstMonth = new(2026, 10, 1, 0, 0, 0, DateTimeKind.Utc);

    // The first prize comes within a visit or two.
    static readonly double[] TierShares = [0.03, 0.09, 0.14, 0.20, 0.24, 0.30];

    /// <summary>
    /// Double takes these in turn, so their order is the order of the rotation.
    /// </summary>
    static readonly (IGEventType Type, string Name, string Host)[] Doubles =
    [
        (IGEventType.DoubleFishEvent, "FISH", "CAT_001"),
        (IGEventType.DoubleTokensEvent, "TOKENS", "CAT_004"),
        (IGEventType.DoubleCurrencyEvent, "CURRENCY", "CAT_003"),
    ];

    // From December on.
    static readonly EventSeason[] Seasons =
    [
        new(EventTheme.Xmas, "PAPERBALL", "EventItem_PaperBall",
            new("SNOW", "#f7fbff", "#dfeefa", "#a9d5f2", "#5fa5d8", "#3f74a6",
                [Good, "FURN_040", Great, "FURN_046", "FURN_082", "CAT_044"]),
            new("COSY", "#fff8ee", "#e3efdc", "#7fb98a", "#dd6259", "#3f7355",
                [Good, "FURN_005", Great, "FURN_068", "FURN_117", "CAT_043"])),
        new(EventTheme.Easter, "MATATABI", "EventItem_Blossom",
            new("BLOSSOM", "#fff8f6", "#fde3e6", "#f9b9c6", "#ec7f9c", "#b5506f",
                [Good, "FURN_071", Great, "FURN_073", Huge, "CAT_037"]),
            new("MEADOW", "#fdfdee", "#eaf3cf", "#b5d98a", "#74b25f", "#4d8043",
                [Good, "FURN_070", Great, "FURN_072", Huge, "CAT_038"])),
        new(EventTheme.Cinco, "CATNIP", "EventItem_Catnip",
            new("REGATTA", "#fbfdf8", "#d9f1ee", "#86d0cb", "#3fa3b5", "#2d6f8a",
                [Good, "FURN_074", Great, "FURN_077", Huge, "CAT_039"]),
            new("BEACH", "#fffaea", "#fdecc0", "#f9cf6b", "#f4896b", "#b35b3c",
                [Good, "FURN_075", Great, "FURN_076", Huge, "CAT_040"])),
        new(EventTheme.Halloween, "LEAF", "EventItem_FallenLeaf",
            new("LEAF", "#fff6e6", "#fce4c2", "#f2ad63", "#e07b3f", "#9c5229",
                [Good, "FURN_053", Great, "FURN_061", Huge, "CAT_041"]),
            new("SPOOKY", "#fbf6ff", "#ebe0f7", "#b79be0", "#ef9043", "#654a9a",
                [Good, "FURN_052", Great, "FURN_062", Huge, "CAT_042"])),
    ];

    public string Table => "InGameEventData";

    public IEnumerable<object> Rows(ContentSet content)
    {
        // Offsets count from the 1st, so AddDays(12) is the 13th. The last double starts on the
        // 27th and ends as the 29th begins, which just fits a February of 28 days; anything longer
        // would run into the next month's first event.
        for (var index = 0; index < Months; index++)
        {
            var month = FirstMonth.AddMonths(index);
            // The remainder puts December first: 12 gives 0, as do January and February, March to
            // May give 1, and October gives 10 / 3 = 3.
            var season = Seasons[month.Month % 12 / 3];
            yield return Regular(season, season.Early, month, days: 11);

            // The cats sleep off the holidays in the middle of January.
            if (month.Month != 1)
            {
                // Two turns belong to each month, even and odd. January passes over its even one,
                // so the kinds of later months stay where they are.
                yield return Double(2 * index, month.AddDays(12));
                yield return Regular(season, season.Late, month.AddDays(14), days: 12);
            }

            yield return Double(2 * index + 1, month.AddDays(26));
        }
    }

    /// <summary>
    /// The id joins kind and start day, as in EVENT_20261001, so it stays unique only while no two
    /// events of one kind start on the same day.
    /// </summary>
    static Dictionary<string, object> Scheduled(string kind, IGEventType type, string name, DateTime start, int days) => new()
    {
        ["ID"] = $"{kind}_{start.Year}{start.Month:00}{start.Day:00}",
        ["EventType"] = (int)type,
        ["EventStartTimeProxy"] = new DateTimeOffset(start).ToUnixTimeSeconds(),
        ["EventDuration"] = days * TimeSpan.SecondsPerDay,
        ["EventTitle"] = $"EVENT_NAME_{name}",
        ["EventNameLocalizationKey"] = $"EVENT_NAME_{name}",
    };

    static Dictionary<string, object> Double(int turn, DateTime start)
    {
        var (type, name, host) = Doubles[turn % Doubles.Length];
        var row = Scheduled("DOUBLE", type, $"DOUBLE_{name}", start, DoubleDays);
        row["EventBannerPath"] = $"banner_double_{name.ToLowerInvariant()}";
        row["EventHostCat"] = host;
        return row;
    }

    static Dictionary<string, object> Regular(EventSeason season, EventEdition edition, DateTime start, int days)
    {
        var row = Scheduled("EVENT", IGEventType.RegularEvent, edition.Name, start, days);
        row["EventSubtitle"] = $"EVENT_SUBTITLE_{edition.Name}";
        row["EventDescription"] = $"EVENT_DESC_{edition.Name}";
        row["EventTheme"] = (int)season.Theme;
        row["EventCurrencyName"] = $"EVENT_CURRENCY_{season.Currency}";
        row["EventCurrencyNamePlural"] = $"EVENT_CURRENCY_{season.Currency}_PLURAL";
        row["EventImagePath"] = season.Picture;

        // Each edition's scenery, and its grand prize sitting in it.
        row["EventBannerPath"] = $"banner_{edition.Name.ToLowerInvariant()}";
        row["EventHostCat"] = edition.Prize(IGEventData.TierCount - 1);
        row["EventCurrencyEarnRateModifier"] = 0.2;
        row["ReplacementReward"] = edition.Basket(Huge);
        row["SecondaryReplacementReward"] = edition.Basket(Amazing);

        // Each tier is rounded by itself: 11 days make 3,410, whose shares become 100, 310, 480,
        // 680, 820 and 1,000. The total below adds up these rounded targets, here 3,390, so that
        // it agrees with the tiers. The shares must stay as many as an edition's prizes, since the
        // loop asks for one prize per target.
        var targets = Array.ConvertAll(TierShares, share => Curve.Tidy(share * days * CurrencyPerDay));
        row["TargetEventCurrencyQuantity"] = targets.Sum();
        foreach (var (tier, target) in targets.Index())
        {
            row[$"Tier{tier + 1}Target"] = target;
            row[$"Tier{tier + 1}Reward"] = edition.Prize(tier);
        }

        Paint(edition.Paper, "Fill");
        Paint(edition.Wash, "BoostOfferBacking", "ProgressBacking", "ProgressRewardBacking", "ProgressRewardDivider");
        Paint(edition.Light, "InnerBorder", "ProgressFill");
        Paint(edition.Strong, "ButtonFill");
        Paint(edition.Deep, "OuterBorder", "TimeLeftPoints");
        Paint(Shade(edition.Strong), "ButtonLine");
        Paint(Ink, "BoostOfferText", "ProgressBorder", "DescText");
        Paint(White, "ProgressBarRewardImage", "TitleText", "ButtonText");
        return row;

        // Writes into the row being built; a part named in two calls would keep the later colour.
        void Paint(string color, params string[] parts)
        {
            foreach (var part in parts)
                row[$"{part}ColorProxy"] = color;
        }
    }

    /// <summary>
    /// Takes each channel to three quarters, rounded down: "#e07b3f" becomes "#a85c2f". The first
    /// character is dropped unread and the rest must be pairs of hex digits, or the conversion
    /// throws.
    /// </summary>
    static string Shade(string color) =>
        "#" + Convert.ToHexStringLower([.. Convert.FromHexString(color[1..]).Select(channel => (byte)(channel * 3 / 4))]);
}
