namespace Pawlour.Desktop.Tests;

public sealed class DataFolderLockTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("pawlour-lock").FullName;

    [LinuxFact]
    public void A_second_game_stays_out_even_once_the_lock_file_is_deleted_and_gets_in_when_the_first_ends()
    {
        var first = DataFolderLock.Take(folder);
        File.Delete(Path.Combine(folder, "pawlour.lock"));

        var refused = Assert.Throws<LaunchException>(() => DataFolderLock.Take(folder));
        Assert.Contains("already running", refused.Message);

        first.Dispose();

        // A process that another test starts meanwhile holds a copy of every descriptor from its fork until its exec, and
        // with it the lock, so the way in may open a moment after the first game has let go.
        IDisposable? second = null;
        Assert.True(SpinWait.SpinUntil(() => TryTake(out second), TimeSpan.FromSeconds(10)), "The second game never got in");
        second!.Dispose();
    }

    [LinuxFact]
    public void The_lock_file_is_the_players_alone_and_so_becomes_one_left_open_to_others_by_an_older_run()
    {
        if (!OperatingSystem.IsLinux())
            return;

        var path = Path.Combine(folder, "pawlour.lock");
        foreach (var leftOver in new[] { false, true })
        {
            if (leftOver)
                File.SetUnixFileMode(path, File.GetUnixFileMode(path) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);

            using (DataFolderLock.Take(folder))
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    [LinuxFact]
    public void A_game_whose_folder_is_moved_away_holds_off_the_copy_at_its_path_while_another_plays_there_and_takes_it_after()
    {
        using var first = DataFolderLock.Take(folder);
        var hold = first.Hold;
        File.Delete(Path.Combine(folder, "pawlour.lock"));
        Assert.Equal(DataFolderStanding.Held, hold.Check());

        // The player moves the folder away and puts a copy at its path, where a second game finds nothing holding it.
        var moved = folder + ".moved";
        Directory.Move(folder, moved);
        try
        {
            Directory.CreateDirectory(folder);
            var second = DataFolderLock.Take(folder);
            Assert.Equal(DataFolderStanding.Lost, hold.Check());
            Assert.Equal(DataFolderStanding.Lost, hold.Check());
            second.Dispose();

            Assert.True(SpinWait.SpinUntil(() => hold.Check() == DataFolderStanding.HeldAnew, TimeSpan.FromSeconds(10)), "The first game never took the folder");
            Assert.Equal(DataFolderStanding.Held, hold.Check());
            Assert.Contains("already running", Assert.Throws<LaunchException>(() => DataFolderLock.Take(folder)).Message);

            // Its old folder is let go, and with no folder at the path at all it makes one, as a save would.
            DataFolderLock.Take(moved).Dispose();
            Directory.Delete(folder, recursive: true);
            Assert.Equal(DataFolderStanding.HeldAnew, hold.Check());
            Assert.True(Directory.Exists(folder));
        }
        finally
        {
            Directory.Delete(moved, recursive: true);
        }
    }

    bool TryTake(out IDisposable? taken)
    {
        try
        {
            taken = DataFolderLock.Take(folder);
            return true;
        }
        catch (LaunchException error) when (error.Message.Contains("already running"))
        {
            taken = null;
            return false;
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
