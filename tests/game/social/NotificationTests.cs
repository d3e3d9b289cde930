/*
 * Checks which reminders the game plans when it is put away, how they are merged, and what their
 * texts say. The planning rule is tested on its own through CafeTimers; the other tests minimise a
 * running game and read what it has scheduled. As a reminder may have several wordings, TextsOf
 * gathers them all and a test asks whether the text is among them.
 */
using Pawlour.StandIns;
using Pawlour.Testing;

namespace Pawlour.Tests.Social;

public sealed class NotificationTests
{
    /// <summary>
    /// The four timers are customers, basket, free basket and stations. At level 9, customers at
    /// 3000 and a basket at 3500 become one message at the later time, 3500. With a free basket at
    /// 4000 and a basket at 4300 those two merge instead, and the customers keep their own message
    /// at 3000. Customers at 900 are dropped as too soon.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 60, 0, 0, "BASKET_READY 60")]
    [InlineData(5, 0, 60, 0, -1, "")]
    [InlineData(9, 3000, 3500, 0, 0, "CUSTOMER_AND_BASKET_READY 3500")]
    [InlineData(9, 3000, 4300, 4000, 0, "CUSTOMERS_LEFT 3000, BONUSBASKET_AND_BASKET_READY 4300")]
    [InlineData(9, 0, 5500, 0, 5000, "BASKET_READY 5500")]
    [InlineData(9, 900, 0, 3000, 1800, "STATIONS_EMPTY 1800, BONUSBASKET_READY 3000")]
    public void Imminent_messages_are_dropped_and_close_ones_merged(int level, int customers, int basket, int free, int stations, string plan) =>
        Assert.Equal(plan, string.Join(", ",
            new CafeTimers(customers, basket, free, stations).Plan(level).Select(message => $"{message.Texts.Stem} {message.Delay}")));

    [Fact]
    public void Minimising_schedules_reminders_that_fall_due_and_the_next_time_replaces_them()
    {
        using var player = Player.WithSave(Saves.Level(8));
        player.Minimise(TimeSpan.Zero);
        Assert.Contains(player.Notifications.Scheduled, each => TextsOf(NotificationTexts.FreeBasketReady).Contains(each.Text));

        player.Tap("SettingsButton");
        player.Tap("SettingsUI/BonusChestReadyToggle");
        player.Tap("SettingsUI/CloseButton");
        player.Minimise(TimeSpan.FromMinutes(31));
        Assert.DoesNotContain(player.Notifications.Scheduled, each => TextsOf(NotificationTexts.FreeBasketReady).Contains(each.Text));

        // The second call must show nothing new, so a reminder is removed once shown and Single
        // holds.
        player.Notifications.ShowThoseDue();
        player.Notifications.ShowThoseDue();
        Assert.Contains(Assert.Single(player.Notified).Text, TextsOf(NotificationTexts.StationsEmpty));

        player.Quit();
        Assert.False(player.Get<PushNotificationManager>().AllowFreeBasketNotifications);
    }

    [Fact]
    public void Without_a_notifier_the_settings_say_so_instead_of_offering_reminders()
    {
        using var player = new Player(runtime =>
        {
            // The notifier has to be provided before the game starts, because the settings page
            // adapts to it.
            runtime.Provide(new DesktopNotifications(_ => { }, hasNotifier: false));
            DesktopGame.Start(runtime, new LaunchOptions());
        });
        Saves.Level(8).WriteFile(player.Get<DataManager>());
        player.Consent();
        player.WaitForCafe();

        player.Tap("SettingsButton");
        // Finding this text first proves that the page is open, so that the missing toggles mean
        // something.
        player.Find("NoNotifierText");
        Assert.DoesNotContain(["CustomersDoneToggle", "DeliveryReadyToggle", "BonusChestReadyToggle", "StationsReadyToggle"], player.IsShown);
    }

    [Fact]
    public void Events_are_announced_even_when_their_prizes_are_missing_from_the_tables()
    {
        using var player = Player.WithSave(Saves.Level(8).InEvent(), utcNow: Saves.EventDay);
        var events = player.Get<IGEventManager>();
        var rows = player.Get<DataManager>().InGameEventDB.Items;
        // Last orders are announced three and a half hours before the running event ends.
        var lastOrders = Time.UtcNow + events.GetTimeLeftForCurrentEvent() - TimeSpan.FromHours(3.5);
        // Both kinds of prize are made unknown, a cat for events starting on the first of a month
        // and furniture for the rest, so each lookup meets a miss.
        rows.ForEach(row => row.Tier6Reward = row.EventStartTime.Day == 1 ? "CAT_999" : "FURN_999");

        player.Minimise(TimeSpan.Zero);

        Assert.Contains(player.Notifications.Scheduled, each => IsAt(each, lastOrders));
        // This counts events rather than messages, so two reminders for one event cannot make up
        // for another that has none.
        Assert.Equal(48, rows.Count(row => player.Notifications.Scheduled.Any(each => IsAt(each, row.EventStartTime))));
        // A text that ends in a colon would have lost the name of its prize.
        Assert.DoesNotContain(player.Notifications.Scheduled, each => each.Text.TrimEnd().EndsWith(':'));

        static bool IsAt(LocalNotification notification, DateTime time) => (notification.FireTime - time).Duration().TotalSeconds < 2;
    }

    [Fact]
    public void Every_wording_exists_and_is_filled_in()
    {
        using var player = Player.WithSave(Saves.Level(4));

        player.Get<PushNotificationManager>().TestAllNotifications();
        player.Step();

        Assert.NotEmpty(player.Notifications.Scheduled);
        // The pattern rejects a brace, as of a placeholder not filled in, an underscore, as of a
        // bare key shown in place of its text, and an empty text. The one-week wordings are added
        // by key.
        Assert.All(
            player.Notifications.Scheduled.Select(each => each.Text).Concat(TextsOf(NotificationTexts.OneWeek)),
            text => Assert.DoesNotMatch("[{_]|^$", text));
    }

    static List<string> TextsOf(NotificationTexts texts) => texts.Keys.ConvertAll(key => LocalizationManager.Instance.GetString(key));
}
