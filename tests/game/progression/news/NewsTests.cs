namespace Pawlour.Tests.Progression;

public sealed class NewsTests
{
    static readonly DateTime ParcelStory = new(2026, 10, 15, 12, 0, 0, DateTimeKind.Utc);

    static Save Unread(int level) => Saves.Level(level).With(world => world.NewsTrackerInstance.LastNewsStoryDateTime = default);

    [Fact]
    public void A_new_story_opens_by_itself_shows_its_picture_and_pays_once()
    {
        using var player = Player.WithSave(Unread(3));
        var (fish, gems) = (player.Balance(Currency.SC), player.Balance(Currency.HC));
        var picture = Story(player, 3).Child<Image>("StoryImage");
        player.WaitUntil(() => picture is { Sprite.Size.X: >= 560, Alpha: 1 });

        player.Tap(Story(player, 3).Child("Button"));
        player.Wait(6);
        player.Tap("NewsUI/CloseButton");
        player.Wait(1);
        Assert.False(player.IsShown("NewsButton/Badge"));

        player.Quit();
        player.Wait(2);
        Assert.False(player.Get<NewsUIController>().IsShowing);
        player.Tap("NewsButton");
        player.Tap(Story(player, 3).Child("Button"));

        Assert.True(player.Sees("Collected"));
        Assert.Equal((fish + 100, gems + 5), (player.Balance(Currency.SC), player.Balance(Currency.HC)));
    }

    [Fact]
    public void The_button_comes_with_level_three()
    {
        using var player = Player.WithSave(Unread(2));
        player.Wait(2);
        Assert.False(player.IsShown("NewsButton") || player.Get<NewsUIController>().IsShowing);

        player.GainLevel();
        player.Answer();

        player.Find("NewsButton/Badge");
    }

    [Theory]
    [InlineData(9, 1, true)]
    [InlineData(-8, -1, false)]
    public void A_story_comes_out_at_the_same_moment_in_every_time_zone(int zoneHours, int hoursAfter, bool isOut)
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone("Elsewhere", TimeSpan.FromHours(zoneHours), null, null);
        using var player = Player.WithSave(Saves.Level(3), utcNow: ParcelStory.AddHours(hoursAfter), zone: zone);

        Assert.Equal(isOut, player.Get<NewsManager>().ShouldDisplay(new() { isActive = true, activeOn = Unix(ParcelStory) }));
    }

    [Fact]
    public void Bad_pictures_links_and_rewards_leave_the_stories_readable()
    {
        using var player = Player.WithSave(Saves.Level(3));
        player.Get<DataManager>().OnNewsDownloaded(new()
        {
            newsItems =
            [
                Published(11, "http://backend.invalid/no-such.png", "https://example.org/cats", """{"Rewards":7}"""),
                Published(12, "file:///etc/passwd", "file:///bin/sh", null),
            ],
        });

        player.Tap("NewsButton");
        player.Tap(Story(player, 11).Child("Button"));

        Assert.Equal(["https://example.org/cats"], player.Opened);
        Assert.Equal(SpriteResourceManager.Icon(IconSpriteType.IconHelp), Story(player, 11).Child<Image>("StoryImage").Sprite);
        Assert.False(Story(player, 12).Child("PictureFrame").IsActive || Story(player, 12).Child("Button").IsActive);
        Assert.True(player.Sees("Story 11") && player.Sees("Story 12"));
    }

    static Node Story(Player player, int id) => player.Find<CatNewsItem>(card => card.NewsId == id).Node;

    static int Unix(DateTime time) => (int)(time - DateTime.UnixEpoch).TotalSeconds;

    static NewsItem Published(int id, string picture, string link, string? rewards) => new()
    {
        id = id,
        isActive = true,
        activeOn = Unix(ParcelStory),
        titleText = "Stop press",
        bodyText = $"Story {id}",
        imageUrl = picture,
        discussLink = link,
        rewardData = rewards,
    };
}
