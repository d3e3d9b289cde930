/*
 * Tests news stories: when they open by themselves, what they pay, what survives a sudden end, and
 * how they cope with bad or huge pictures. Unread gives a save to which the stories are new, and
 * story 3 is the one with a gift in the tests that use it. Other tests hand their own stories to
 * OnNewsDownloaded, made by Published and found again by id through Story. For the size limit,
 * BlankPng draws a picture and PictureServer delivers it in place of the network.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Pawlour.Tests.Progression;

public sealed class NewsTests
{
    static readonly DateTime ParcelStory = new(2026, 10, 15, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// With the time of the last story read cleared, the news counts as unread. Tests that open the
    /// news by the button for their own stories use a plain save instead.
    /// </summary>
    static Save Unread(int level) => Saves.Level(level).With(world => world.NewsTrackerInstance.LastNewsStoryDateTime = default);

    [Fact]
    public void A_new_story_opens_by_itself_shows_its_picture_and_pays_once()
    {
        using var player = Player.WithSave(Unread(3));
        var (fish, gems) = (player.Balance(Currency.SC), player.Balance(Currency.HC));
        var picture = Story(player, 3).Child<Image>("StoryImage");
        // The width and the full opacity together show that the story's own picture has come and
        // faded in, not merely that some sprite is set.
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
        // Taps the button of a story that was already collected, to show that it neither pays
        // again nor loses its label.
        player.Tap(Story(player, 3).Child("Button"));

        Assert.True(player.Sees("Collected"));
        Assert.Equal((fish + 100, gems + 5), (player.Balance(Currency.SC), player.Balance(Currency.HC)));
    }

    [Fact]
    public void A_story_s_gift_leaves_its_cards_without_hiding_the_amounts_on_them()
    {
        using var player = Player.WithSave(Unread(3));
        var story = Story(player, 3);
        var amounts = story.FindAllInChildren<PopupPackItemCard>().ConvertAll(card => card.Node.Child<Label>("Amount"));
        // Counts overlaps of a flight's number with an amount, whether any flight was seen, and
        // for how many steps each flight's picture lay over an amount.
        var (covered, flew, over) = (0, false, new Dictionary<PurchaseItem, int>());
        player.Stepped += () =>
        {
            var flights = player.FindAll<PurchaseItem>();
            // A flight without a number has nothing that could hide an amount, so it is left out
            // of this count, though its picture is still followed below.
            var numbers = flights.ConvertAll(flight => flight.Node.Child<Label>("Quantity")).FindAll(number => number.Text != "");
            flew |= flights.Count > 0;
            covered += numbers.Sum(number => amounts.Count(amount => amount.RectNode.WorldRect.Overlaps(number.RectNode.WorldRect)));
            foreach (var flight in flights.Where(flight => amounts.Exists(amount => amount.RectNode.WorldRect.Overlaps(flight.RectNode.WorldRect))))
                over[flight] = over.GetValueOrDefault(flight) + 1;
        };

        player.Tap(story.Child("Button"));
        player.Wait(6);

        // A picture on its way to the counter passes over an amount for a moment, a quarter of a second at most; it does not
        // stop there.
        Assert.True(flew);
        // Numbers may never meet, not even in passing; only the pictures are allowed their few
        // steps.
        Assert.Equal(0, covered);
        Assert.All(over.Values, frames => Assert.InRange(frames, 0, 8));
        Assert.Equal(["100", "5"], amounts.ConvertAll(amount => amount.Text));
    }

    /// <summary>The game is ended within the autosave's period, as by a crash or a killed process.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_story_read_or_collected_stays_so_when_the_game_is_ended_before_its_next_autosave(bool collects)
    {
        using var player = Player.WithSave(Unread(3));
        var fish = player.Balance(Currency.SC);
        player.WaitUntil(() => player.Get<NewsUIController>().IsShowing);
        if (collects)
        {
            player.Tap(Story(player, 3).Child("Button"));
            player.Wait(6);
        }

        CloseAndEndUnsaved(player);

        Assert.False(player.Get<NewsUIController>().IsShowing);
        // Reading alone must not take the badge away, since the gift is still waiting; collecting
        // it must do both, add 100 fish and clear the badge.
        Assert.Equal((collects ? fish + 100 : fish, !collects), (player.Balance(Currency.SC), player.IsShown("NewsButton/Badge")));
        player.Tap("NewsButton");
        Assert.Equal(collects, player.Find<CatNewsItem>(card => card.NewsId == 3).IsClaimed);
    }

    [Fact]
    public void A_story_read_just_before_an_error_stays_read_when_the_game_starts_over_from_its_save()
    {
        // A developing player is needed for the ForceCrash command.
        using var player = Player.Developing(Unread(3));
        player.WaitUntil(() => player.Get<NewsUIController>().IsShowing);
        player.Tap("NewsUI/CloseButton");
        // Errors are allowed only while the crash is being provoked, so one that comes after the
        // restart still fails the test.
        player.ExpectsErrors = true;

        player.Command("ForceCrash");
        player.WaitUntil(() => player.Sees("Oh, Whiskers!"));
        player.ExpectsErrors = false;
        player.Back();
        player.WaitUntil(() => player.Host.Scene.Name == GameLoadManager.LOGIN_SCENE_NAME);
        player.WaitForCafe();
        player.Wait(2);

        Assert.False(player.Get<NewsUIController>().IsShowing);
        // The story stays read, so the window keeps shut, but its gift was never taken and the
        // badge remains.
        Assert.True(player.IsShown("NewsButton/Badge"));
    }

    [Fact]
    public void The_button_comes_with_level_three()
    {
        using var player = Player.WithSave(Unread(2));
        player.Wait(2);
        Assert.False(player.IsShown("NewsButton") || player.Get<NewsUIController>().IsShowing);

        player.GainLevel();
        // Closes the level's dialogue; the news button is looked for after it.
        player.Answer();

        player.Find("NewsButton/Badge");
    }

    /// <summary>News found by a level-up waits for the next start; stories read from the button meanwhile are not new then.</summary>
    [Fact]
    public void Stories_read_from_the_button_on_reaching_level_three_do_not_open_again_at_the_next_launch()
    {
        using var player = Player.WithSave(Unread(2));
        player.GainLevel();
        player.Answer();
        player.Tap("NewsButton");
        player.Tap(Story(player, 3).Child("Button"));
        player.Wait(6);
        // The game is killed here, so what was read through the button has to be saved by then.
        CloseAndEndUnsaved(player);

        Assert.False(player.Get<NewsUIController>().IsShowing);
        Assert.False(player.IsShown("NewsButton/Badge"));
    }

    /// <summary>
    /// In the first case it is 13:00 UTC, an hour after the story's time, and in the second 11:00.
    /// Moving only the story into the zone would compare 21:00 with 13:00 and hide it, or 04:00
    /// with 11:00 and show it, so both cases would fail.
    /// </summary>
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

        // The web link is opened although the same story's picture and reward are bad.
        Assert.Equal(["https://example.org/cats"], player.Opened);
        // The help icon takes the place of a picture that could not be had; a story with an
        // unusable address gets neither frame nor button.
        Assert.Equal(SpriteResourceManager.Icon(IconSpriteType.IconHelp), Story(player, 11).Child<Image>("StoryImage").Sprite);
        Assert.False(Story(player, 12).Child("PictureFrame").IsActive || Story(player, 12).Child("Button").IsActive);
        Assert.True(player.Sees("Story 11") && player.Sees("Story 12"));
    }

    /// <summary>
    /// A width of 2048 is the last that is shown and 2049 the first that is refused. A height of
    /// 8000 is refused even when the picture is only 6 wide, so both sides are limited.
    /// </summary>
    [Theory]
    [InlineData(2048, 6, true)]
    [InlineData(2049, 6, false)]
    [InlineData(6, 8000, false)]
    [InlineData(8000, 8000, false)]
    public void A_picture_too_large_for_its_card_is_never_unpacked(int width, int height, bool isShown)
    {
        using var player = Player.WithSave(Saves.Level(3));
        // Wraps the transport in use, so the rest of the game's requests go on as before.
        PlatformServices.Current.Transport = new PictureServer(PlatformServices.Current.Transport, BlankPng(width, height));
        player.Get<DataManager>().OnNewsDownloaded(new()
        {
            newsItems = [Published(13, PictureServer.Address, "https://example.org/cats", null)],
        });

        player.Tap("NewsButton");
        var picture = Story(player, 13).Child<Image>("StoryImage");
        player.WaitUntil(() => picture is { Sprite: not null, Alpha: 1 });

        // The size to expect when the picture is refused: the help icon is then shown instead.
        var stayedOut = SpriteResourceManager.Icon(IconSpriteType.IconHelp)!.Size;
        Assert.Equal(isShown ? new Vector2(width, height) : stayedOut, picture.Sprite!.Size);
    }

    /// <summary>A black picture, one bit a pixel, so that even a huge one is a few kilobytes.</summary>
    internal static byte[] BlankPng(int width, int height)
    {
        using var rows = new MemoryStream();
        // The inner block closes the compressor before the bytes are read, as its last data is
        // written only then; leaveOpen keeps the memory stream usable afterwards.
        using (var packed = new ZLibStream(rows, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            // One filter byte, then one bit a pixel rounded up to whole bytes: 2049 pixels need
            // 257 bytes, so the row has 258. All zeros mean no filter and black pixels.
            var row = new byte[1 + (width + 7) / 8];
            for (var y = 0; y < height; y++)
                packed.Write(row);
        }

        using var png = new MemoryStream();
        png.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        // One bit a pixel. The four bytes after it stay zero: greyscale, and the standard
        // compression, filtering and no interlacing.
        header[8] = 1;
        Chunk(png, "IHDR", header);
        Chunk(png, "IDAT", rows.ToArray());
        Chunk(png, "IEND", []);
        return png.ToArray();

        // Writes length, type, contents and checksum. The length counts the contents alone, while
        // the checksum covers the type as well.
        static void Chunk(Stream png, string type, byte[] contents)
        {
            var length = new byte[4];
            BinaryPrimitives.WriteInt32BigEndian(length, contents.Length);
            byte[] typed = [.. type.Select(letter => (byte)letter), .. contents];
            var check = new byte[4];
            BinaryPrimitives.WriteUInt32BigEndian(check, Crc32(typed));
            png.Write([.. length, .. typed, .. check]);
        }

        // The CRC-32 that PNG uses, worked bit by bit from the lowest: it starts with all bits set
        // and is inverted at the end. A wrong sum would let a decoder reject the picture for that
        // and not for its size.
        static uint Crc32(byte[] bytes)
        {
            var crc = uint.MaxValue;
            foreach (var value in bytes)
            {
                crc ^= value;
                for (var bit = 0; bit < 8; bit++)
                    crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320 : crc >> 1;
            }

            return ~crc;
        }
    }

    static Node Story(Player player, int id) => player.Find<CatNewsItem>(card => card.NewsId == id).Node;

    /// <summary>
    /// Whole seconds since 1970. The time must be in UTC, as the subtraction ignores its kind, and
    /// an int holds such seconds only until 2038.
    /// </summary>
    static int Unix(DateTime time) => (int)(time - DateTime.UnixEpoch).TotalSeconds;

    /// <summary>
    /// Makes an active story dated at ParcelStory, so the player's clock must have reached that
    /// moment for it to be listed. The id is in the body text, by which a test can see that the
    /// story is readable.
    /// </summary>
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

    /// <summary>Hands out one picture at its address, and leaves everything else to the game's own backend.</summary>
    sealed class PictureServer(ITransport backend, byte[] png) : ITransport
    {
        public const string Address = "https://pictures.example/story.png";

        public bool CanReach(string url) => backend.CanReach(url);

        public void Send(HttpRequest request, Action<HttpReply> onReply)
        {
            if (request.Url == Address)
                Runtime.Current.Post(() => onReply(new HttpReply(200, png)));
            else
                backend.Send(request, onReply);
        }
    }

    /// <summary>Closes the news and ends the game at once, with no save on the way out, then starts it again to the café.</summary>
    static void CloseAndEndUnsaved(Player player)
    {
        player.Tap("NewsUI/CloseButton");
        player.Wait(1);
        player.Relaunch(killed: true);
        player.WaitForCafe();
        // Leaves time for the news to open by itself, so the callers' checks that it stays closed
        // mean something.
        player.Wait(2);
    }
}
