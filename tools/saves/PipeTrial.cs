using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using Pawlour.Desktop;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>
/// A pipe where the game keeps a file: quiet, pouring out zeros, or holding the very save. The game passes it over at once,
/// never writes over it, and in the real window still stops when told to. A pipe in the save's place is moved aside
/// unread, and the last good save opens; the player hears where the pipe went.
/// </summary>
public sealed class PipeTrial : SaveTrial
{
    const int RealWindowEvery = 5;

    // The local backend names each user's file after them.
    const string BackendUsers = "backend/users/";

    static readonly string[] Files =
    [
        PersistenceManager.SAVE_FILE_NAME, "Preferences.json", LoginManager.AccountFileName, ErrorInstance.SAVE_FILE_NAME,
        "protected.dat", "protected.key", BackendUsers,
    ];

    static readonly string[] Pours = ["nothing", "zeros", "the save"];

    // Stopping saves first, and that is quick, so a game still there after this is stuck.
    static readonly TimeSpan StopPatience = TimeSpan.FromSeconds(10);

    public override string Name => "fifo";

    public override string Description => "Start the game with named pipes where its save and other files should be (Linux).";

    public override uint FullCount => 40;

    public override bool Run(int firstSeed, int count, TextWriter output)
    {
        if (OperatingSystem.IsLinux())
            return base.Run(firstSeed, count, output);

        output.WriteLine("skipped: named pipes are made on Linux only");
        return true;
    }

    protected override string Play(int seed, string folder)
    {
        var game = PlayedGame.Veteran;
        game.CopyTo(folder);
        // The rounds in the window take the save; the others go through every file with every pour.
        var isRealWindow = seed % RealWindowEvery == RealWindowEvery - 1;
        var round = isRealWindow ? seed / RealWindowEvery : seed - seed / RealWindowEvery;
        var name = isRealWindow ? PersistenceManager.SAVE_FILE_NAME : Files[round % Files.Length];
        var pours = Pours[(isRealWindow ? round : round / Files.Length) % Pours.Length];
        if (name == BackendUsers)
            name = game.Files.Keys.Single(file => file.StartsWith(BackendUsers, StringComparison.Ordinal));
        var pipe = Path.Combine(folder, name);
        File.Delete(pipe);
        Run("mkfifo", pipe);

        // Opening a pipe to write waits for a reader, so the writer is a process that can be ended.
        var copy = Path.Combine(folder, "..", $"{Path.GetFileName(folder)}.copy");
        File.WriteAllBytes(copy, game.Save);
        var source = pours == "the save" ? copy : "/dev/zero";
        using var writer = pours == "nothing" ? null : Process.Start("sh", ["-c", $"cat '{source}' > '{pipe}'"]);
        try
        {
            var outcome = isRealWindow ? StopRealGame(folder, pipe) : PlayPast(folder, pipe, game);

            // Any other file may be written afresh in its place, but an unread save is kept, where it was or moved aside.
            var isLeft = Kind(pipe) == "fifo";
            var isMoved = Kind(Path.Combine(folder, KeptSaveName)) == "fifo";
            Require(isLeft || isMoved || name != PersistenceManager.SAVE_FILE_NAME, "The save that could not be read was written over.");
            return $"{name} as a pipe pouring {pours}, {outcome}, {(isLeft ? "left in place" : isMoved ? "moved aside" : "written afresh")}";
        }
        finally
        {
            writer?.Kill(entireProcessTree: true);
            writer?.WaitForExit();
            File.Delete(copy);
        }
    }

    static string PlayPast(string folder, string pipe, PlayedGame game)
    {
        using var player = Player.Launching(dataFolder: folder, utcNow: game.ClosedAt);

        // Without the backend's user file the café comes under a new account, which asks for consent again.
        player.WaitUntil(() => player.IsCafeOpen || player.IsShown("GDPRPrivacyPanel/SubmitButton"));
        if (!player.IsCafeOpen)
            player.Consent();
        player.WaitForCafe();
        if (Path.GetFileName(pipe) != PersistenceManager.SAVE_FILE_NAME)
        {
            Require(player.World.InventoryInstance.Level > 1, "The save was not loaded beside the pipe.");
            player.Minimise(TimeSpan.FromMinutes(1));
            player.Runtime.Quit();
            return "passed over";
        }

        player.WaitForDialogue();
        if (!player.Sees(PersistenceManager.DamagedSavePath))
            player.DismissDialogue();
        player.WaitUntil(() => player.Sees(PersistenceManager.DamagedSavePath));
        Require(player.Get<PersistenceManager>().IsLastGoodSaveOpened, "The last good save did not open in the pipe's place.");
        Require(CafeContents.Of(player.World) == game.Opened, $"The café holds {CafeContents.Of(player.World)}, not {game.Opened}.");
        player.Minimise(TimeSpan.FromMinutes(1));
        player.Runtime.Quit();
        return "the last good save opened in its place, told";
    }

    /// <summary>Where a pipe in the save's place goes: the first of the kept copies, in a folder of a trial's own.</summary>
    const string KeptSaveName = $"Damaged{PersistenceManager.SAVE_FILE_NAME}";

    /// <summary>The real game, once it has met the pipe, is sent SIGTERM and must end cleanly and soon.</summary>
    static string StopRealGame(string folder, string pipe)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(DesktopHost).Assembly.Location, "--data", folder])
        {
            RedirectStandardError = true,
        };
        start.Environment["ALSOFT_DRIVERS"] = "null";
        using var game = Process.Start(start)!;
        var said = new ConcurrentQueue<string>();
        game.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                said.Enqueue(line.Data);
        };
        game.BeginErrorReadLine();
        try
        {
            var clock = Stopwatch.StartNew();
            bool Mentions(string words) => said.Any(line => line.Contains(words, StringComparison.Ordinal));
            while (!Mentions(pipe) && !game.HasExited && clock.Elapsed < Patience / 2)
                Thread.Sleep(50);
            Require(!game.HasExited, $"The game did not start: {string.Join('\n', said)}");
            Require(Mentions($"{pipe} is a pipe"), "The game never said that it met the pipe.");

            Run("kill", "-TERM", game.Id.ToString(CultureInfo.InvariantCulture));
            Require(game.WaitForExit(StopPatience), "The game is still there after SIGTERM.");
            game.WaitForExit();
            Require(game.ExitCode == 0, $"The game ended with {game.ExitCode}.");
            Require(!said.Any(line => line.StartsWith("Error", StringComparison.Ordinal)), string.Join('\n', said));
            return "refused in the real window, stopped by SIGTERM";
        }
        finally
        {
            if (!game.HasExited)
                game.Kill();
        }
    }

    static string Kind(string path) => Run("stat", "-c", "%F", path);

    static string Run(string program, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd().Trim();
        process.WaitForExit();
        return output;
    }
}
