/*
 * Puts a named pipe where the game keeps a file and checks that a launch gets past it, since
 * opening a pipe that nobody writes to blocks. A first launch fills the shared folder, one file is
 * swapped for a pipe, and PlayPast launches again on a thread of its own while the test waits with
 * a limit. Outside Linux the test returns at once.
 */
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
    [InlineData(PersistenceManager.SAVE_FILE_NAME, false)]
    [InlineData("Preferences.json")]
    [InlineData(LoginManager.AccountFileName)]
    [InlineData(ErrorInstance.SAVE_FILE_NAME)]
    [InlineData("protected.dat")]
    [InlineData("protected.key")]
    [InlineData("backend/users/*.json")]
    public async Task A_pipe_where_the_game_keeps_a_file_is_passed_over_at_once(string name, bool hasLastGood = true)
    {
        if (!OperatingSystem.IsLinux())
            return;
        using (var first = Player.WithSave(Saves.Level(4), dataFolder: folder))
            first.Runtime.Quit();
        if (!hasLastGood)
            File.Delete(Path.Combine(folder, PersistenceManager.LAST_GOOD_FILE_NAME));
        var path = Path.Combine(folder, name);

        // The backend names each user's file after them.
        if (name.Contains('*', StringComparison.Ordinal))
            path = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path)));
        // mkfifo refuses a name that exists, so the file has to go first.
        File.Delete(path);
        Run("mkfifo", path);

        var play = Task.Factory.StartNew(() => PlayPast(path, hasLastGood), TaskCreationOptions.LongRunning);
        Assert.True(await Task.WhenAny(play, Task.Delay(Patience)) == play, $"A pipe as {name} hangs the game.");
        // WhenAny does not pass on a failure inside PlayPast; awaiting the task does.
        await play;
    }

    void PlayPast(string pipe, bool hasLastGood)
    {
        using var player = Player.Launching(dataFolder: folder);
        // The launch may ask for consent before it opens the café, so either screen ends this
        // wait.
        player.WaitUntil(() => player.IsCafeOpen || player.IsShown("GDPRPrivacyPanel/SubmitButton"));
        if (!player.IsCafeOpen)
            player.Consent();
        player.WaitForCafe();
        if (Path.GetFileName(pipe) != PersistenceManager.SAVE_FILE_NAME)
        {
            Assert.Equal(4, player.World.InventoryInstance.Level);
            return;
        }

        // Beside the last good save, the pipe is moved aside unread and the copy opens; else it is never written over.
        // Either way the player hears where it is.
        var kept = hasLastGood ? PersistenceManager.DamagedSavePath : pipe;
        player.WaitForDialogue();
        if (!player.Sees(kept))
            player.DismissDialogue();
        player.WaitUntil(() => player.Sees(kept));
        var persistence = player.Get<PersistenceManager>();
        Assert.Equal((!hasLastGood, hasLastGood), (persistence.IsSaveUnreadable, persistence.IsLastGoodSaveOpened));
        Assert.Equal(hasLastGood ? 4 : 1, player.World.InventoryInstance.Level);
        // Minimising and quitting give the game occasion to save. The kept pipe must still be a
        // pipe afterwards, and with a last good copy a regular file stands at the old path.
        player.Minimise(TimeSpan.FromMinutes(1));
        player.Runtime.Quit();
        Assert.Equal("fifo", Run("stat", "-c", "%F", kept));
        Assert.Equal(hasLastGood ? "regular file" : "fifo", Run("stat", "-c", "%F", pipe));
    }

    /// <summary>
    /// Output is read to its end before the wait, as a program blocked on a full output pipe would
    /// not exit.
    /// </summary>
    static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return output;
    }
}
