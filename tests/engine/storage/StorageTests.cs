using Tovarin.Engine.Storage;

namespace Tovarin.Engine.Tests;

public sealed class StorageTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("storage").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_failed_write_is_reported_and_leaves_the_old_contents()
    {
        var path = Path.Combine(folder, "save");
        AtomicFile.WriteAllText(path, "old", ownerOnly: true);
        Directory.CreateDirectory(path + ".tmp");

        Assert.True(AtomicFile.IsFileError(Record.Exception(() => AtomicFile.WriteAllText(path, "new"))));

        Assert.Equal("old", File.ReadAllText(path));
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    [Fact]
    public void Preferences_outlive_the_run()
    {
        using (var first = new Preferences(folder))
        {
            first.SetFloat("MusicVolume", 0.35f);
            first.SetInt("LowGraphicsMode", 1);
        }

        using var second = new Preferences(folder);
        Assert.Equal((0.35f, 1, 4), (second.GetFloat("MusicVolume"), second.GetInt("LowGraphicsMode"), second.GetInt("Unset", 4)));
    }
}
