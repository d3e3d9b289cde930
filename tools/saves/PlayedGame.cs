/*
 * Plays two scripted games and keeps the files that they leave, as bytes in memory, for the save
 * trials to start from. Each scenario drives a Player and ends in Close, which quits the game and
 * reads its data folder; the Lazy fields then hand the same record to every caller. CopyTo lays
 * the files out in another folder, and Opened uses it to launch a further game on a temporary copy
 * and remember what the café held.
 */
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>Everything that a game leaves in its data folder, and when it was closed.</summary>
sealed record PlayedGame(IReadOnlyDictionary<string, byte[]> Files, DateTime ClosedAt)
{
    /// <summary>
    /// The factory runs once even if several threads ask together, and an exception from it is kept
    /// and thrown again at each later access.
    /// </summary>
    static readonly Lazy<PlayedGame> New = new(PlayFirstMinute);
    static readonly Lazy<PlayedGame> Late = new(PlayBusyDay);

    /// <summary>A player in the tutorial.</summary>
    public static PlayedGame Beginner => New.Value;

    /// <summary>A café with something in every part of its save.</summary>
    public static PlayedGame Veteran => Late.Value;

    readonly Lock opening = new();
    CafeContents? opened;

    public byte[] Save => Files[PersistenceManager.SAVE_FILE_NAME];

    /// <summary>What the café holds once it has opened on these files untouched, the start-up's own gifts included.</summary>
    public CafeContents Opened
    {
        get
        {
            // Rounds on several threads can ask at once: the first launches the game and the rest
            // wait for its result. If Open throws, nothing is remembered and the next caller tries
            // again.
            lock (opening)
                return opened ??= Open();
        }
    }

    public void CopyTo(string folder)
    {
        foreach (var (name, bytes) in Files)
        {
            var path = Path.Combine(folder, name);
            // A name can hold subfolders, as Close searches all of them, and writing a file does
            // not create its folder.
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    static PlayedGame PlayFirstMinute()
    {
        using var player = Player.NewGame();
        player.Consent();
        player.WaitForCafe();
        for (var step = 0; step < 8; step++)
            player.FollowTheScreen();
        return Close(player);
    }

    static PlayedGame PlayBusyDay()
    {
        var save = Saves.Level(9)
            .WithStation(StationManager.FirstStationID, 3, "CAT_002", "CAT_003").WithStationItems(9, 5, 2).KnowingBoosts()
            .WithFurniture("FURN_046", 1, -2).Storing("FURN_052", 2)
            .WithBaskets("N2A", "N3A").WithReadyBaskets("N1A").WithFreeBaskets("F1")
            .WithVIPWaiting("VIP_001", traitsKnown: 1).InEvent(collected: 40).WithoutInterruptions();
        using var player = Player.WithSave(save, utcNow: Saves.EventDay);
        player.ClearDialogues();
        player.WaitForNote(player.Serve(player.WaitForCustomer()));
        player.ClearDialogues();
        player.Serve(player.WaitForCustomer());
        player.Wait(5);
        return Close(player);
    }

    static PlayedGame Close(Player player)
    {
        player.Runtime.Quit();
        // Listed only after Quit, so that whatever quitting still writes is included. The keys are
        // relative paths, which lets CopyTo put the files under any folder.
        var files = Directory.GetFiles(player.DataFolder, "*", SearchOption.AllDirectories);
        return new(files.ToDictionary(file => Path.GetRelativePath(player.DataFolder, file), File.ReadAllBytes), Time.UtcNow);
    }

    CafeContents Open()
    {
        var folder = HeadlessHost.NewTemporaryFolder();
        try
        {
            CopyTo(folder);
            // The clock starts at the moment of closing, so the café opens with no time spent
            // away.
            using var player = Player.Launching(dataFolder: folder, utcNow: ClosedAt);
            player.WaitForCafe();
            return CafeContents.Of(player.World);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
