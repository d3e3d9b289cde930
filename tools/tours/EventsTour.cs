using Pawlour.Testing;

namespace Pawlour.Tools;

sealed class EventsTour : ITour
{
    static readonly (string Name, int Month, int Day)[] OtherEvents =
    [
        ("blossom", 3, 2), ("meadow", 3, 16), ("regatta", 6, 2), ("beach", 6, 25), ("spooky", 10, 16), ("snow", 12, 2), ("cosy", 12, 16),
    ];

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

        Visit(album, "EventUI-double", Saves.DoubleDay);
        foreach (var (name, month, day) in OtherEvents)
            Visit(album, $"EventUI-{name}", new DateTime(2027, month, day, 9, 0, 0, DateTimeKind.Utc));
    }

    static void Visit(Album album, string picture, DateTime day)
    {
        using var player = Player.WithSave(Saves.Level(8), utcNow: day);
        player.Find("EventUI/CloseButton");
        album.Take(player, picture);
    }
}
