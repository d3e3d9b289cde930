namespace Nimbrel.Tests;

/// <summary>A crowd of made-up accounts kept busy on a disk that runs short, and the players among it.</summary>
public sealed class CrowdOnAShortDiskTests : BackendCalls
{
    const string Crowd = "203.0.113.5";
    const long Floor = 256 << 10;

    // The disk's size, set so that it is short of the floor by as much as a test needs.
    long disk = 1L << 40;
    LocalBackend small;

    public CrowdOnAShortDiskTests() => small = Started();

    protected override LocalBackend Backend => small;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_player_who_saves_outlasts_a_crowd_of_smaller_worlds_made_around_it_and_asked_for_every_few_seconds(bool crowdSavesOnceMore)
    {
        // A crowd of worlds a third of the café's size, half made just before the player and half just after.
        List<(string Device, string Bearer)> crowd = [];
        string? player = null;
        for (var n = 0; n < 24; n++)
        {
            now += TimeSpan.FromSeconds(1);
            crowd.Add(($"crowd-device-{n}", SaveAs($"crowd-device-{n}", $"crowd-{n}", World(20), Crowd)!));
            if (n == 11)
            {
                player = SaveAs("player-device", "player", World(60), Crowd)!;
            }
        }

        // Every crowd account asked for every two seconds, the player saving every 30 s; the disk runs short before the
        // player's second save, and again and again after it.
        var saves = 1;
        for (var tick = 1; tick <= 120; tick++)
        {
            now += TimeSpan.FromSeconds(2);
            crowd.ForEach(member => Send("user", member.Device, member.Bearer, null));

            // A crowd that saves once more, as a game does half a minute in, and then only asks (those that went at the
            // first shortage are answered with an error).
            if (crowdSavesOnceMore && tick == 18)
            {
                crowd.ForEach(member => Send("user", member.Device, member.Bearer, World(20), Crowd, null, ("is-diff", "n"), ("save-seq", "2")));
            }

            if (tick is 4 or 40 or 80)
            {
                ShortBy(60 << 10);
                Assert.Empty(Errors(LogIn($"newcomer-device-{tick}", $"newcomer-{tick}", Crowd)));
            }

            if ((12 + (tick * 2)) % 30 == 0)
            {
                Assert.Empty(Errors(Send("user", "player-device", player, World(60), Crowd, null, ("is-diff", "n"), ("save-seq", $"{++saves}"))));
            }
        }

        Assert.True(saves > 5);
        Assert.Equal("player", Assert.Single(Found("player-device", small)));
        Assert.InRange(crowd.Count(member => Found(member.Device, small).Count == 0), 4, 20);
    }

    [Fact]
    public void A_crowd_that_gave_way_down_to_a_few_busy_accounts_is_still_one_after_a_restart_and_gives_way_again()
    {
        List<(string Device, string Bearer)> crowd = [];
        for (var n = 0; n < 24; n++)
        {
            now += TimeSpan.FromSeconds(1);
            crowd.Add(($"crowd-device-{n}", SaveAs($"crowd-device-{n}", $"crowd-{n}", World(20), Crowd)!));
        }

        // Asked for every five seconds; the disk short by some twenty of them, and a newcomer let in.
        void Ask(int minutes)
        {
            for (var tick = 0; tick < minutes * 12; tick++)
            {
                now += TimeSpan.FromSeconds(5);
                crowd.ForEach(member => Send("user", member.Device, member.Bearer, null));
            }
        }

        Ask(2);
        ShortBy(400 << 10);
        Assert.Empty(Errors(LogIn("newcomer-device-1", "newcomer-1", Crowd)));
        var left = crowd.Where(member => Found(member.Device, small).Count > 0).ToList();
        Assert.InRange(left.Count, 2, 6);

        // Those left, fewer than a crowd, still busy after the backend starts again, give way to the next newcomer.
        small = Started();
        Ask(2);
        ShortBy(30 << 10);
        Assert.Empty(Errors(LogIn("newcomer-device-2", "newcomer-2", Crowd)));
        Assert.Contains(left, member => Found(member.Device, small).Count == 0);
        Assert.Equal("newcomer-1", Assert.Single(Found("newcomer-device-1", small)));
    }

    [Fact]
    public void An_account_of_no_crowd_that_is_only_read_stays_busy_across_a_restart_and_keeps_its_place_on_a_disk_filled_by_something_else()
    {
        var bearer = SaveAs("reader-device", "reader", World(40), Crowd)!;
        for (var minute = 0; minute < 15; minute++)
        {
            now += TimeSpan.FromMinutes(1);
            Assert.Empty(Errors(Send("user", "reader-device", bearer, null)));
        }

        // Busy accounts of no crowd stay, so the newcomer waits until they idle or the disk has room.
        small = Started();
        ShortBy(4 << 10);
        Assert.Equal([15], Errors(LogIn("newcomer-device", "newcomer", Crowd)));
        Assert.Equal("reader", Assert.Single(Found("reader-device", small)));
        now += TimeSpan.FromMinutes(11);
        ShortBy(4 << 10);
        Assert.Empty(Errors(LogIn("newcomer-device", "newcomer", Crowd)));
        Assert.Empty(Found("reader-device", small));
    }

    [Fact]
    public void Accounts_at_rest_within_their_bound_stay_when_the_backend_starts_again()
    {
        var few = new LocalBackend(folder, () => now, limits: new(Held: 1, OneVisitRestingBytes: 100 << 10));
        for (var n = 0; n < 4; n++)
        {
            now += TimeSpan.FromHours(1);
            Assert.NotNull(SaveAs($"resting-device-{n}", $"resting-{n}", World(20), Crowd, few));
        }

        // Three at rest, some 60 KB of the 100 that they may take; started again, the backend counts them as they are.
        var again = new LocalBackend(folder, () => now, limits: new(Held: 1, OneVisitRestingBytes: 100 << 10));
        now += TimeSpan.FromHours(1);
        Assert.NotNull(SaveAs("newcomer-device", "newcomer", World(1), Crowd, again));
        Assert.All(Enumerable.Range(0, 4), n => Assert.Equal($"resting-{n}", Assert.Single(Found($"resting-device-{n}", again))));
    }

    /// <summary>The backend, as started on the folder again, on the disk of the test.</summary>
    LocalBackend Started() => new(folder, () => now, limits: new(DiskFloor: Floor, FreeSpace: _ => disk - Files()));

    /// <summary>Makes the disk short of the floor by so many bytes, as another program filling it would.</summary>
    void ShortBy(long bytes) => disk = Floor + Files() - bytes;
}
