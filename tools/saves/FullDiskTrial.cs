using System.Diagnostics;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>On a disk that really is full, the last good save stays, the player is told, and saving resumes with room.</summary>
public sealed class FullDiskTrial : SaveTrial
{
    /// <summary>Names the small disk to the copy of this program that has it mounted.</summary>
    const string DiskVariable = "PAWLOUR_SMALL_DISK";
    const string Mount = $"mount -t tmpfs -o size=1m small \"${DiskVariable}\"";

    public override string Name => "full-disk";

    public override string Description => "Play on a small disk that fills up (Linux, with user namespaces).";

    public override uint FullCount => 20;

    protected override int RoundsAtOnce => 1;

    static string? Disk => Environment.GetEnvironmentVariable(DiskVariable);

    public override bool Run(int firstSeed, int count, TextWriter output)
    {
        if (Disk is not null)
            return base.Run(firstSeed, count, output);
        if (OperatingSystem.IsLinux() && RunWithSmallDisk("true"))
            return RunWithSmallDisk("dotnet", GetType().Assembly.Location, "saves", Name, $"--seed={firstSeed}", $"--count={count}");

        output.WriteLine("skipped: this system does not let a user mount a small disk");
        return true;
    }

    protected override string NewFolder() => Directory.CreateDirectory(Path.Combine(Disk!, "data")).FullName;

    protected override string Play(int seed, string folder)
    {
        var (game, save, ballast) = (PlayedGame.Veteran, SaveIn(folder), Path.Combine(folder, "ballast"));
        game.CopyTo(folder);
        using var player = Player.Launching(dataFolder: folder, seed: seed, utcNow: game.ClosedAt);
        player.WaitForCafe();
        var gems = player.Balance(Currency.HC);

        // Every other round leaves room for a part of the save.
        var room = seed % 2 == 0 ? 0 : new Random(seed).Next(game.Save.Length / 2);
        var lastGood = File.ReadAllBytes(save);
        File.WriteAllBytes(ballast, new byte[new DriveInfo(Disk!).AvailableFreeSpace - room]);
        player.Get<InventoryManager>().ModifyCurrency(Currency.HC, 1);
        player.Get<PersistenceManager>().SaveGame();
        player.WaitUntil(() => player.Sees(save));
        player.Quit();
        Require(File.ReadAllBytes(save).SequenceEqual(lastGood), "The last good save is gone.");
        Require(player.Balance(Currency.HC) == gems, "The last good save was not loaded.");

        File.Delete(ballast);
        player.Get<InventoryManager>().ModifyCurrency(Currency.HC, 2);
        player.Quit();
        Require(player.Balance(Currency.HC) == gems + 2, "Saving did not resume.");
        return $"{(room == 0 ? "no room" : "room for a part")}, last save kept";
    }

    /// <summary>The disk is mounted in a namespace of the program's own, so it takes no rights and goes when that ends.</summary>
    static bool RunWithSmallDisk(params string[] program)
    {
        string[] shell = ["sh", "-c", $"{Mount} && exec \"$@\"", "sh"];
        var start = new ProcessStartInfo("unshare", ["--map-root-user", "--mount", .. shell, .. program]);
        var mountPoint = start.Environment[DiskVariable] = HeadlessHost.NewTemporaryFolder();
        using var process = Process.Start(start)!;
        process.WaitForExit();
        Directory.Delete(mountPoint);
        return process.ExitCode == 0;
    }
}
