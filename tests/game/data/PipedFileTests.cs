using System.Diagnostics;

namespace Pawlour.Tests.Data;

public sealed class PipedFileTests : IDisposable
{
    // A launch takes a second or two; one that never ends is what this looks for.
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    readonly string folder = HeadlessHost.NewTemporaryFolder();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(PersistenceManager.SAVE_FILE_NAME)]
    [InlineData("Preferences.json")]
    [InlineData(LoginManager.AccountFileName)]
    [InlineData(ErrorInstance.SAVE_FILE_NAME)]
    [InlineData("protected.dat")]
    [InlineData("protected.key")]
    [InlineData("backend/users/*.json")]
    public async Task A_pipe_where_the_game_keeps_a_file_is_passed_over_at_once(string name)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using (var first = Player.WithSave(Saves.Level(4), dataFolder: folder))
            first.Runtime.Quit();
        var path = Path.Combine(folder, name);

        // The backend names each user's file after them.
        if (name.Contains('*', StringComparison.Ordinal))
            path = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path)));
        File.Delete(path);
        Run("mkfifo", path);

        var play = Task.Factory.StartNew(() => PlayPast(path), TaskCreationOptions.LongRunning);
        Assert.True(await Task.WhenAny(play, Task.Delay(Patience)) == play, $"A pipe as {name} hangs the game.");
        await play;
    }

    void PlayPast(string pipe)
    {
        using var player = Player.Launching(dataFolder: folder);
        player.WaitUntil(() => player.IsCafeOpen || player.IsShown("GDPRPrivacyPanel/SubmitButton"));
        if (!player.IsCafeOpen)
            player.Consent();
        player.WaitForCafe();
        if (Path.GetFileName(pipe) != PersistenceManager.SAVE_FILE_NAME)
        {
            Assert.Equal(4, player.World.InventoryInstance.Level);
            return;
        }

        // The player hears which file it was, and it is never written over.
        player.WaitForDialogue();
        if (!player.Sees(pipe))
            player.DismissDialogue();
        player.WaitUntil(() => player.Sees(pipe));
        Assert.True(player.Get<PersistenceManager>().IsSaveUnreadable);
        player.Minimise(TimeSpan.FromMinutes(1));
        player.Runtime.Quit();
        Assert.Equal("fifo", Run("stat", "-c", "%F", pipe));
    }

    static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return output;
    }
}
