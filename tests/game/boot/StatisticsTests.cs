/*
 * Covers event counting, achievements, weekly scores and the settings page's achievements button.
 * The tests that need a games service bind a recording GamesService into the persistent container
 * before they give consent, so it is in place while the game starts up. They then drive the
 * managers and compare what the service was sent.
 */
namespace Pawlour.Tests.Boot;

public sealed class StatisticsTests
{
    [Fact]
    public void An_event_counts_by_its_amount_and_a_tutorial_mark_is_sent_only_once()
    {
        using var player = Player.WithSave(Saves.Level(2));
        var (statistics, world) = (player.Get<StatisticsManager>(), player.Get<WorldManager>());
        // Takes the first event whose row has Stats set, as the test relies on the world's count
        // for it.
        var counted = player.Get<DataManager>().TrackedEventDB.Items.First(row => row.Stats).TrackedEvent;
        var before = world.GetEventCount(counted);

        statistics.SendEvent(counted, new() { ["Amount"] = "3" });
        statistics.SendEvent(counted);
        statistics.TrySendMarkEvent("t_assign1", TrackedEvent.CatDragged);
        statistics.TrySendMarkEvent("t_assign1", TrackedEvent.CatDragged);

        // The amount "3" adds three and the event without an amount adds one, which makes four.
        Assert.Equal(before + 4, world.GetEventCount(counted));
        Assert.Equal(1, player.TimesLogged("Analytics event: markId_"));
    }

    [Fact]
    public void Signing_in_reports_the_achievements_that_are_reached_and_not_yet_completed()
    {
        var service = new GamesService();
        using var player = Player.NewGame();
        player.Runtime.Scenes.Persistent.Container.BindInstance<IGamesService>(service);
        player.Consent();
        player.WaitForCafe();
        // Nothing may be reported before the player signs in.
        Assert.Empty(service.Reports);

        var inventory = player.World.InventoryInstance;
        (inventory.Level, inventory.expansionLevelCafe) = (3, 2);
        player.Get<AchievementsManager>().SignIn(silent: false);

        // The tutorial achievement is reached and loaded as not completed, so it is reported. The
        // café expansion is loaded as completed, so it must not be sent again, although the
        // inventory now has an expansion level of 2.
        Assert.Contains(("CLM_COMPLETE_TUTORIAL", 100), service.Reports);
        Assert.DoesNotContain(service.Reports, report => report.Id.StartsWith("CLM_EXPAND"));
    }

    [Fact]
    public void The_weeks_hearts_are_reported_when_they_change_and_start_again_each_week()
    {
        var service = new GamesService();
        using var player = Player.NewGame();
        player.Runtime.Scenes.Persistent.Container.BindInstance<IGamesService>(service);
        player.Consent();
        player.WaitForCafe();
        player.Get<AchievementsManager>().SignIn(silent: false);
        // Gives a score time to go out before any hearts are earned; the final list shows that
        // none does.
        player.Wait(21);

        player.Get<InventoryManager>().ModifyCurrency(Currency.Hearts, 4);
        player.Wait(41);
        player.Get<TimeManager>().CheatTime(TimeSpan.FromDays(7));
        player.Wait(41);

        // Four is sent after the hearts change and zero after the clock moves on by seven days,
        // each once.
        Assert.Equal([4, 0], service.Scores);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Settings_offer_achievements_only_where_there_is_a_games_service(bool hasOne)
    {
        using var player = Player.Launching();
        if (hasOne)
            player.Runtime.Scenes.Persistent.Container.BindInstance<IGamesService>(new GamesService());
        // The save has to be on disk before consent lets the launch go on.
        Saves.Level(4).WriteFile(player.Get<DataManager>());
        player.Consent();
        player.WaitForCafe();

        player.Tap("SettingsButton");
        var coupon = (RectNode)player.Find("Coupon");
        Assert.Equal(hasOne, player.IsShown("AchievementsButton"));

        // Whatever is hidden, the links that are left stand in the middle of their row rather than leave a hole.
        var row = (RectNode)coupon.Parent!;
        var shown = row.Children.OfType<RectNode>().Where(link => link.IsActiveInHierarchy).Select(link => link.WorldRect).ToList();
        // Halfway between the outermost edges: links that span 10 to 50 have their middle at 30,
        // whatever the gaps between them.
        var middle = (shown.Min(link => link.Left) + shown.Max(link => link.Right)) / 2;
        Assert.Equal(row.WorldRect.Center.X, middle, 0.01f);
    }

    sealed class GamesService : IGamesService
    {
        public List<(string Id, double Percent)> Reports { get; } = [];
        public List<long> Scores { get; } = [];
        public bool IsPresent => true;

        public bool IsAuthenticated { get; private set; }

        /// <summary>
        /// Only a sign-in that is not silent succeeds, so a silent attempt leaves the service
        /// signed out.
        /// </summary>
        public void Authenticate(bool silent, Action<bool> onResult) => onResult(IsAuthenticated = !silent);

        public void LoadAchievements(Action<IReadOnlyDictionary<string, bool>> onLoaded) =>
            onLoaded(new Dictionary<string, bool> { ["CLM_EXPAND_CAFE_FIRST"] = true, ["CLM_COMPLETE_TUTORIAL"] = false });

        /// <summary>
        /// Records the report without calling onResult.
        /// </summary>
        public void ReportProgress(string id, double percent, Action<bool> onResult) => Reports.Add((id, percent));

        public void ReportScore(string leaderboardId, long score) => Scores.Add(score);

        /// <summary>
        /// Throws so that a test which opens this screen by accident fails.
        /// </summary>
        public void ShowAchievements() => throw new NotSupportedException();

        public void ShowLeaderboards() => throw new NotSupportedException();
    }
}
