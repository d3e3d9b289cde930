namespace Pawlour.Tools;

/// <summary>The level curve, with rewards that announce whatever the other tables unlock at each level.</summary>
sealed class PlayerLevelGenerator : ITableGenerator
{
    const int MaxLevel = 60;
    const int MilestoneEvery = 5;
    const string MilestoneGems = "HC:15";
    const string Gems = "HC:5";
    const string FirstStation = "STATION_002";

    // Set by hand so that the tutorial ends at level 3 and the lounge opens on the first day.
    static readonly int[] FirstLevels = [0, 20, 60, 120, 160];

    // From there on: level 15 in a week and level 30 in a month, at three short visits a day.
    const double Base = 300;
    const double Growth = 20;
    const double Bend = 1.2;

    public string Table => "PlayerLevelData";

    public IEnumerable<object> Rows(ContentSet content) => Enumerable.Range(1, MaxLevel).Select(level =>
    {
        var unlocks = Unlocks(content, level).ToList();
        var tokens = $"Tokens:{Curve.Tidy(16 + (level * 2))}";
        var fish = $"SC:{Curve.Tidy(10 + (level * 5))}";
        var (kind, id) = unlocks.FirstOrDefault((Gems, ""));
        return new
        {
            ID = $"{level}",
            Level = level,
            XPRequired = Experience(level),
            Reward1 = level % MilestoneEvery == 0 ? MilestoneGems : fish,
            Reward2 = unlocks.Count > 1 ? unlocks[1].Kind : tokens,
            Reward3Type = kind,
            Reward3ID = id,
            Reward3Alternate = Gems,
        };
    });

    static int Experience(int level) =>
        level <= FirstLevels.Length
            ? FirstLevels[level - 1]
            : Curve.Tidy(Base + (Growth * Math.Pow(level - FirstLevels.Length, Bend)));

    static IEnumerable<(string Kind, string Id)> Unlocks(ContentSet content, int level)
    {
        IEnumerable<Row> Opening(string table) => content[table].Where(row => row.Int("LevelUnlocked") == level);

        foreach (var station in Opening("CatStationInfoData"))
            yield return (station.Id == FirstStation ? "CAT_LOUNGE" : "STATION", station.Id);
        var cafe = content["ExpansionAreaData"].Where(row => row.Is("MapID", MapID.Cafe));
        foreach (var area in cafe.Where(row => row.Int("LevelRequired") == level))
            yield return ("EXPANSION", $"EXPANSION_{area.Int("ExpansionLevel")}");
        foreach (var cat in Opening("CatInfoData").Where(row => row.Is("ObtainMethod", CatObtainMethod.Default)).Take(1))
            yield return ("CAT", cat.Id);
        foreach (var vip in Opening("VIPCustomerData").Take(1))
            yield return ("VIP", vip.Id);
    }
}
