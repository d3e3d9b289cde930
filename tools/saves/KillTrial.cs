/*
 * Starts the real game as a process of its own on a copy of the veteran save, waits until it has
 * saved once, kills it at a moment drawn from the seed, and opens the same folder again in a test
 * player. Launch sets the shortest save period, Kill ends the process and collects its error
 * output, and ExpectTheSameCafe checks what is left. The process must be gone before the folder is
 * opened again, or two games would write to it.
 */
using System.Diagnostics;
using System.Text;
using Pawlour.Desktop;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>The game, in its real window and saving as often as it may, is killed without warning; its save still loads.</summary>
public sealed class KillTrial : SaveTrial
{
    const int LongestReprieveMilliseconds = 300;

    public override string Name => "kill";

    public override string Description => "Kill the real game with SIGKILL while it saves every second.";

    public override uint FullCount => 200;

    protected override string Play(int seed, string folder)
    {
        PlayedGame.Veteran.CopyTo(folder);
        var (save, unfinished) = (SaveIn(folder), SaveIn(folder) + ".tmp");
        // Taken before the launch, so a later time on the save means that the game itself has
        // written it.
        var copiedAt = File.GetLastWriteTimeUtc(save);
        using (var game = Launch(folder))
        {
            try
            {
                var clock = Stopwatch.StartNew();
                // Both waits share this one clock, so together they take at most half of Patience,
                // and a game that has ended stops them at once.
                bool IsWorthWaiting() => !game.HasExited && clock.Elapsed < Patience / 2;
                while (File.GetLastWriteTimeUtc(save) == copiedAt && IsWorthWaiting())
                    Thread.Sleep(10);
                // Spreads the kills over 0 to 299 ms after a save is seen; the same seed draws the
                // same delay.
                Thread.Sleep(new Random(seed).Next(LongestReprieveMilliseconds));

                // Writing is a sliver of a frame, so every other kill lies in wait for it.
                while (seed % 2 == 0 && !File.Exists(unfinished) && IsWorthWaiting())
                    Thread.Yield();
                if (!IsWorthWaiting())
                    throw new PlayException($"The game is not saving. {Kill(game)}");
            }
            finally
            {
                // Also runs after the throw above, whose message has already taken the error
                // output; killing an ended process again does nothing.
                Kill(game);
            }
        }

        // Looked up before the café is opened again, since the save made there may replace or
        // remove the leftover. An even seed can still land between writes, if the file goes before
        // the kill does its work.
        var outcome = File.Exists(unfinished) ? "killed in mid-write, loaded" : "killed between writes, loaded";
        ExpectTheSameCafe(folder);
        return outcome;
    }

    static Process Launch(string folder)
    {
        var settings = Path.Combine(folder, "settings.json");
        File.WriteAllText(settings, $$"""{ "SaveFrequency": {{GlobalSettings.ShortestPeriod}} }""");
        string[] arguments = [typeof(DesktopHost).Assembly.Location, "--data", folder, "--settings", settings];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true };
        // Gives OpenAL Soft its silent output, so no sound device is needed.
        start.Environment["ALSOFT_DRIVERS"] = "null";
        return Process.Start(start)!;
    }

    /// <summary>Gives what the game had to complain of.</summary>
    static string Kill(Process game)
    {
        game.Kill();
        game.WaitForExit();
        return game.StandardError.ReadToEnd();
    }

    static void ExpectTheSameCafe(string folder)
    {
        using var player = Player.Launching(dataFolder: folder, utcNow: DateTime.UtcNow);
        player.WaitForCafe();
        Require(!File.Exists(PersistenceManager.DamagedSavePath), "The save needed mending.");
        // A missing last good save passes; one that exists must not have a broken seal.
        Require(!File.Exists(PersistenceManager.LastGoodSavePath)
            || SaveSeal.Check(File.ReadAllBytes(PersistenceManager.LastGoodSavePath)) != SaveSealState.Broken, "The last good save is damaged.");
        // The measure is the save the round began with, not the one the game wrote, so Belongings
        // may hold only figures that a short run without a player leaves alone.
        var before = RecordJson.Read<WorldInstance>(Encoding.UTF8.GetString(PlayedGame.Veteran.Save));
        Require(Belongings(player.World) == Belongings(before), "The café is not the one that was saved.");

        var isSaved = false;
        player.Get<PersistenceManager>().SaveGame(() => isSaved = true);
        Require(isSaved, "What the kill left behind stops the next save.");

        static (int, int, int) Belongings(WorldInstance world) =>
            (world.InventoryInstance.Level, world.CatInstanceDB.Items.Sum(cat => cat.Level), world.FurnitureInstanceDB.Items.Count);
    }
}
