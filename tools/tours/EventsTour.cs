using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class EventsTour : ITour
{
    // One day in each of the calendar's events: the eight seasonal ones and the three kinds of double rewards.
    static readonly (string Name, DateTime Day)[] Calendar =
    [
        ("leaf", On(2027, 10, 2)), ("spooky", On(2027, 10, 16)), ("snow", On(2027, 12, 2)), ("cosy", On(2027, 12, 16)),
        ("blossom", On(2027, 3, 2)), ("meadow", On(2027, 3, 16)), ("regatta", On(2027, 6, 2)), ("beach", On(2027, 6, 25)),
        ("double", Saves.DoubleDay), ("double-fish", On(2027, 10, 13)), ("double-tokens", On(2027, 10, 27)),
    ];

    static DateTime On(int year, int month, int day) => new(year, month, day, 9, 0, 0, DateTimeKind.Utc);

    public IReadOnlyList<string> Screens => ["EventUI", "LoginBonusUI", "NewsUI"];

    public void Play(Album album)
    {
        using (var player = Player.WithSave(Saves.Level(8).OnLoginDay(4)))
        {
            player.Find("LoginBonusUI/ClaimButton");
            album.Take(player, "LoginBonusUI");
            player.Tap("LoginBonusUI/ClaimButton");
            player.Wait(2);
            album.Take(player, "LoginBonusUI-claimed");
            player.Tap("LoginBonusUI/CloseButton");

            player.Tap("NewsButton");
            player.Wait(1);
            album.Take(player, "NewsUI");
        }

        using (var player = Player.WithSave(Saves.Level(8).InEvent(collected: 1150), utcNow: Saves.EventDay))
        {
            player.Tap("EventUI/Tier2/ClaimButton");
            player.Answer();
            album.Take(player, "EventUI");
            player.Tap("EventUI/Tier6/RewardImage");
            album.Take(player, "EventUI-tooltip");
            player.Tap("CloseTooltipsButton");
            player.Tap("EventUI/Tier3/RewardImage");
            album.Take(player, "EventUI-basket");
            player.Back();
            album.Take(player, "Cafe-event");
        }

        // A tier's basket opens in the event's own look.
        using (var player = Player.WithSave(Saves.Level(8).InEvent(collected: 150), utcNow: Saves.EventDay))
        {
            player.Tap("EventUI/Tier1/ClaimButton");
            album.Take(player, "DeliveryRewardUI-event", settle: 2.8f);
            player.SwipeBasketOpen();
            album.Take(player, "DeliveryRewardUI-event-burst", settle: 0.3f);
        }

        using (var early = Player.WithSave(Saves.Level(4), utcNow: new DateTime(2026, 9, 1, 9, 0, 0, DateTimeKind.Utc)))
        {
            early.Tap("NewsButton");
            album.Take(early, "NewsUI-empty");
        }

        // The developer menu's event, as a tester starts it.
        using (var player = Player.Developing(Saves.Level(8)))
        {
            player.Command("ForceTestEvent");

            // The screen takes its turn once the menu has closed, and the back key is for a screen at rest.
            player.WaitForScreen<EventUIController>();
            player.Back();
            player.Command("GiveEventCurrency");
            player.Tap("CloseDevMenu");

            // A prize within reach opens the screen by itself.
            player.Find("EventUI/CloseButton");
            album.Take(player, "EventUI-menu");
        }

        foreach (var (name, day) in Calendar)
            Visit(album, $"EventUI-{name}", day);
    }

    /// <summary>Launches on the event's day, closes the screen that greets the player, and opens it again from the HUD.</summary>
    static void Visit(Album album, string picture, DateTime day)
    {
        using var player = Player.Developing(Saves.Level(8), utcNow: day);
        player.Find("EventUI/CloseButton");
        player.Back();
        player.WaitForScreen<EventUIController>(shown: false);
        player.Tap("EventButton");
        player.Find("EventUI/CloseButton");
        album.Take(player, picture);
    }
}
