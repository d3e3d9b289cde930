/*
 * Checks the game's data layer through a DataRig, which each test builds for itself and disposes
 * at the end. The tests load the tables through DataManager, then read texts, labels, the clock
 * and written time spans through the singletons and components that serve them. Tables turns every
 * loaded table into JSON, so that loads done in different ways can be compared by content.
 */
namespace Pawlour.Tests.Data;

public class TablesAndTextsTests
{
    [Fact]
    public void Every_built_in_table_loads_with_rows()
    {
        using var rig = new DataRig();

        rig.Data.LoadTables();

        Assert.Empty(rig.Host.Warnings);
        // Reflection picks the tables by the DB ending of the property name, so a new table is
        // covered without an edit here. The rows differ in type from table to table, hence the
        // dynamic read of Items.
        Assert.All(
            typeof(DataManager).GetProperties().Where(property => property.Name.EndsWith("DB")),
            table => Assert.NotEmpty(((dynamic)table.GetValue(rig.Data)!).Items));
    }

    [Fact]
    public void Tables_read_ahead_on_a_worker_are_the_tables_read_on_the_spot_and_are_taken_once()
    {
        using var rig = new DataRig();
        rig.Data.LoadTables();
        var onTheSpot = Tables(rig.Data);
        var firstCat = rig.Data.CatsDB.Items[0];

        // Rows read ahead serve the next LoadTables and no later one. Equal JSON shows that the
        // content agrees, while the NotSame checks on the first cat show that each load brought
        // new row objects.
        rig.Data.ReadTablesAhead();
        rig.Data.LoadTables();
        var readAhead = Tables(rig.Data);
        var aheadCat = rig.Data.CatsDB.Items[0];
        rig.Data.LoadTables();

        Assert.Empty(rig.Host.Warnings);
        Assert.Equal(onTheSpot, readAhead);
        Assert.Equal(onTheSpot, Tables(rig.Data));
        Assert.NotSame(firstCat, aheadCat);
        Assert.NotSame(aheadCat, rig.Data.CatsDB.Items[0]);
    }

    /// <summary>
    /// EyeColorWeightsDB is declared on CustomerRegionToColorsManager, so it is appended by hand,
    /// and the DeclaringType test decides which object each property is read from.
    /// </summary>
    static Dictionary<string, string> Tables(DataManager data) =>
        typeof(DataManager).GetProperties().Where(property => property.Name.EndsWith("DB"))
            .Append(typeof(CustomerRegionToColorsManager).GetProperty(nameof(CustomerRegionToColorsManager.EyeColorWeightsDB))!)
            .ToDictionary(
                property => property.Name,
                property => RecordJson.Write((object)((dynamic)property.GetValue(
                    property.DeclaringType == typeof(DataManager) ? data : data.RegionToColorsManager)!).Items));

    [Fact]
    public void A_language_without_texts_or_names_falls_back_to_English()
    {
        using var rig = new DataRig(settings => (settings.OverrideLanguage, settings.Language) = (true, SystemLanguage.Polish));

        rig.Data.LoadTables();

        Assert.Equal("Fish", LocalizationManager.Instance.GetString("FISH_PLURAL"));
        Assert.True(rig.Warned("Falling back to language: English"));
        Assert.NotEmpty(rig.Data.CustomerNameManager.GetRandomFirstName(Region.EastAsia, isMale: false));
    }

    [Theory]
    [InlineData("<A> and <B>", "x and x\ny")]
    [InlineData("<A><A><A><A><A><B>", "xxxxx<B>")]
    [InlineData("1 < 2", "1 < 2")]
    [InlineData("> <A>", "> <A>")]
    [InlineData("<NONE>", "Key not found: NONE")]
    [InlineData("a <LOOP>", "a b <TEXT>")]
    public void References_in_a_text_are_expanded(string text, string expected)
    {
        using var rig = new DataRig();
        // B is a verbatim string, so it holds a backslash and an n, which must come out as a real
        // line break. LOOP refers back to TEXT, and that inner reference must stay as written
        // instead of expanding for ever.
        rig.Data.LocalisedStrings = new()
        {
            ["TEXT"] = text,
            ["A"] = "x",
            ["B"] = @"<A>\ny",
            ["LOOP"] = "b <TEXT>",
        };

        Assert.Equal(expected, LocalizationManager.Instance.GetString("TEXT"));
    }

    [Fact]
    public void A_label_shows_its_key_unless_its_owner_has_set_it_first()
    {
        using var rig = new DataRig();
        var (plain, formatted) = (Add("FISH_PLURAL"), Add("FISH_PLURAL"));

        // Formatting happens before the first step, so the label's own key must not overwrite it
        // then. Both labels have the same key, and only this call tells them apart.
        formatted.Get<LocalizedText>()!.FormatLabel("TIME_DAYS_PLURAL", "HC_PLURAL");
        rig.Host.Step();

        Assert.Equal(("Fish", "Gems days"), (plain.Get<Label>()!.Text, formatted.Get<Label>()!.Text));

        Node Add(string key) => rig.Host.Scene.Add(new RectNode(key).With(new Label(), new LocalizedText { Key = key }));
    }

    [Fact]
    public void The_clock_runs_on_the_servers_time_whatever_the_device_says()
    {
        using var rig = new DataRig();
        var clock = TimeManager.Instance;
        rig.Host.Clock.Advance(TimeSpan.FromSeconds(10));
        // 1,600,000,000 is 12:26:40 UTC on 13 September 2020. The 60 seconds that pass afterwards
        // count, giving 12:27:40, but the 30-day jump of the device's date does not. The cheated
        // hour then adds 3,600.
        rig.Get<PlatformSettingsManager>().SetPlatformSettingsData(new() { time = 1_600_000_000 });

        rig.Host.Clock.Advance(TimeSpan.FromSeconds(60));
        rig.Host.Clock.UtcNow += TimeSpan.FromDays(30);
        Assert.Equal(new DateTime(2020, 9, 13, 12, 27, 40), clock.GetTime());

        clock.CheatTime(TimeSpan.FromHours(1));
        Assert.Equal(1_600_003_660, clock.GetUnixTime());
    }

    [Theory]
    [InlineData("1.02:03:04", "1:02:03:04", "1d 2h 3m", "1 day")]
    [InlineData("2.00:00:00", "2:00:00:00", "2d", "2 days")]
    [InlineData("05:00:09", "05:00:09", "5h", "05:00:09")]
    public void Spans_are_written_out(string text, string digits, string friendly, string countdown)
    {
        using var rig = new DataRig();
        var span = TimeSpan.Parse(text);

        Assert.Equal(digits, TimeManager.GetTimeString(span));
        Assert.Equal(friendly, TimeManager.GetFriendlyTimeString(span, includeSeconds: false));
        Assert.Equal(countdown, TimeManager.GetEventCountdownTimeString(span));
    }
}
