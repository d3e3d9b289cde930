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
        DataFolderLock.Take(folder).Dispose();
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
