using System.Text;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>
/// A save whose version number is off by one flipped bit. A sealed one fails its check: it is kept aside and the last
/// good save opens. Of one from before saves were sealed, an older one is migrated, one older than any this game can
/// carry on with is copied aside before a new café replaces it, and a newer one is refused. Each is owned up to before
/// a new café's welcome, and the player's bytes are kept. One whose seal was taken off, beside the last good copy that
/// only a sealing game keeps, counts as sealed and damaged.
/// </summary>
public sealed class VersionFlipTrial : SaveTrial
{
    const string CurrentVersion = "\"SaveVersion\":35,";
    const int Bits = 64;

    public override string Name => "version-flip";

    public override string Description => "Start the game on saves whose version has one bit flipped, or reads 0.";

    /// <summary>Every bit, and zero, on a beginner's save and on a veteran's, each sealed, from before the seal, and with its seal taken off.</summary>
    public override uint FullCount => 6 * (Bits + 1);

    protected override string Play(int seed, string folder)
    {
        var game = seed % 2 == 0 ? PlayedGame.Beginner : PlayedGame.Veteran;
        var (isSealed, isSealTakenOff) = (seed / 2 % 3 == 0, seed / 2 % 3 == 2);
        var bit = seed / 6 % (Bits + 1);
        var version = bit == Bits ? 0 : SaveInformationInstance.SAVE_VERSION_SPEC ^ (1L << bit);
        var text = Encoding.UTF8.GetString(game.Save);
        Require(text.Contains(CurrentVersion, StringComparison.Ordinal), "The played save is not of the current version.");
        text = text.Replace(CurrentVersion, $"\"SaveVersion\":{version},", StringComparison.Ordinal);
        var flipped = isSealed ? Encoding.UTF8.GetBytes(text) : SaveDamage.WithoutSeal(Encoding.UTF8.GetBytes(text));
        game.CopyTo(folder);
        File.WriteAllBytes(SaveIn(folder), flipped);

        // A game from before the seal kept no last good copy.
        if (!isSealed && !isSealTakenOff)
            File.Delete(Path.Combine(folder, PersistenceManager.LAST_GOOD_FILE_NAME));

        try
        {
            using var player = Player.Launching(dataFolder: folder, seed: seed, utcNow: game.ClosedAt);
            player.WaitForCafe();
            var persistence = player.Get<PersistenceManager>();
            var hasLastGood = (isSealed || isSealTakenOff) && game.Files.ContainsKey(PersistenceManager.LAST_GOOD_FILE_NAME);
            if ((isSealed || isSealTakenOff) && (hasLastGood || version <= SaveInformationInstance.SAVE_VERSION_SPEC))
            {
                Require(persistence is { IsSaveDamaged: true } && persistence.IsLastGoodSaveOpened == hasLastGood, "The last good save did not open.");

                // Only this game's version seals a save, so a lower number is no reason to migrate it.
                Require(player.World.SaveVersion == SaveInformationInstance.SAVE_VERSION_SPEC, "The café was migrated.");
                ExpectToldFirst(player, PersistenceManager.DamagedSavePath);
                Leave(player);
                Require(File.ReadAllBytes(PersistenceManager.DamagedSavePath).SequenceEqual(flipped), "The copy is not the player's save.");
                ExpectCurrentVersion(folder);
                return $"{Kind(game)}, {(isSealed ? "sealed" : "seal taken off")}, kept aside and {(hasLastGood ? "the last good one" : "what could be read of it")} opened";
            }

            if (version > SaveInformationInstance.SAVE_VERSION_SPEC)
            {
                Require(persistence.IsSaveUnreadable, "A save from a newer game was taken as this game's own.");
                ExpectToldFirst(player, SaveIn(folder));
                Leave(player);
                Require(File.ReadAllBytes(SaveIn(folder)).SequenceEqual(flipped), "The newer save was written over.");
                return $"{Kind(game)}, newer, refused and left as it was";
            }

            if (version < SaveMigration.RELEASE_SAVE_VERSION)
            {
                Require(persistence.IsSaveReplaced, "A save too old to carry on with was not set aside.");
                ExpectToldFirst(player, PersistenceManager.DamagedSavePath);
                player.WaitForDialogue(ModalDialogueType.FirstTimeNotification);
                Leave(player);
                Require(File.ReadAllBytes(PersistenceManager.DamagedSavePath).SequenceEqual(flipped), "The copy is not the player's save.");
                ExpectCurrentVersion(folder);
                return $"{Kind(game)}, too old, copied aside and started afresh";
            }

            Require(!persistence.IsSaveUnreadable && !persistence.IsSaveReplaced, "An old save was not simply migrated.");
            Leave(player);
            ExpectCurrentVersion(folder);
            return $"{Kind(game)}, older, migrated";
        }
        catch (Exception failure)
        {
            throw new PlayException($"version {version}: {(failure is PlayException ? failure.Message : failure)}");
        }
    }

    static string Kind(PlayedGame game) => game == PlayedGame.Beginner ? "beginner" : "veteran";

    /// <summary>The warning must be the first thing that the player sees, or the new café looks like a fresh start.</summary>
    static void ExpectToldFirst(Player player, string path)
    {
        Require(player.WaitForDialogue().ModalType == ModalDialogueType.Error, "The warning was not the first dialogue.");
        Require(player.Sees(path), $"The warning does not name {path}.");
        player.DismissDialogue();
    }

    static void Leave(Player player)
    {
        player.Minimise(TimeSpan.FromMinutes(1));
        player.Runtime.Quit();
    }

    static void ExpectCurrentVersion(string folder)
    {
        var saved = RecordJson.Read<WorldInstance>(File.ReadAllText(SaveIn(folder)));
        Require(saved.SaveVersion == SaveInformationInstance.SAVE_VERSION_SPEC, "The café was not saved at the current version.");
    }
}
