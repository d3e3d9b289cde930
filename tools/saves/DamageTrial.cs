using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>
/// A damaged save is kept aside, and the last good one opens. Damage to a save from before saves were sealed, with no
/// good one beside it, opens a running café, or is refused with a message and left as it is; beside a last good copy, a
/// save without its seal is one changed by hand.
/// </summary>
public sealed class DamageTrial : SaveTrial
{
    const int Pokes = 5;

    public override string Name => "damage";

    public override string Description => "Start the game on saves that are cut short, garbled or full of unknown ids.";

    public override uint FullCount => 1000;

    protected override string Play(int seed, string folder)
    {
        var game = seed % 5 == 0 ? PlayedGame.Beginner : PlayedGame.Veteran;
        var isSealed = seed / 6 % 2 == 0;
        var hasLastGood = isSealed || seed / 12 % 2 == 0;
        var damage = new SaveDamage(isSealed ? game.Save : SaveDamage.WithoutSeal(game.Save), seed);
        game.CopyTo(folder);
        File.WriteAllBytes(SaveIn(folder), damage.Bytes);
        if (!hasLastGood)
            File.Delete(Path.Combine(folder, PersistenceManager.LAST_GOOD_FILE_NAME));
        try
        {
            using var player = Player.Launching(dataFolder: folder, seed: seed, utcNow: game.ClosedAt);
            player.WaitForCafe();
            var persistence = player.Get<PersistenceManager>();
            if (persistence.IsSaveUnreadable)
            {
                ExpectRefusal(player, damage.Bytes);
                return $"{damage.Kind}, refused";
            }

            Require(isSealed || !hasLastGood || persistence.IsLastGoodSaveOpened, "A save without its seal, beside a last good copy, opened.");
            var isMended = File.Exists(PersistenceManager.DamagedSavePath);
            var outcome = persistence switch
            {
                { IsLastGoodSaveOpened: true } => "kept aside, last good opened",
                { IsSaveDamaged: true } => "kept aside, opened as it stood",
                _ when SaveSeal.Check(damage.Bytes) == SaveSealState.Broken => throw new PlayException("The damage was not noticed."),
                _ => isMended ? "mended and loaded" : "loaded",
            };
            if (persistence.IsSaveDamaged)
            {
                Require(File.ReadAllBytes(PersistenceManager.DamagedSavePath).SequenceEqual(damage.Bytes), "The kept copy is not the damaged save.");
                ExpectTold(player, PersistenceManager.DamagedSavePath);
                player.DismissDialogue();
            }

            ExpectBusiness(player);
            PokeAround(player, new Random(seed));
            return $"{damage.Kind}, {(isSealed ? "sealed" : hasLastGood ? "seal taken off" : "unsealed")}, {outcome}";
        }
        catch (Exception failure)
        {
            throw new PlayException($"{damage}: {(failure is PlayException ? failure.Message : failure)}");
        }
    }

    /// <summary>What could be read of a damaged save may look like a new game, whose welcome may come first.</summary>
    static void ExpectTold(Player player, string path)
    {
        player.WaitForDialogue();
        if (!player.Sees(path))
            player.DismissDialogue();
        player.WaitUntil(() => player.Sees(path));
    }

    static void ExpectRefusal(Player player, byte[] damaged)
    {
        var path = SaveIn(player.DataFolder);
        ExpectTold(player, path);
        player.Minimise(TimeSpan.FromMinutes(1));
        player.Runtime.Quit();
        Require(File.ReadAllBytes(path).SequenceEqual(damaged), "The refused save was written over.");
    }

    static void ExpectBusiness(Player player)
    {
        player.Wait(1);

        // Every visit, turn and basket comes to its end.
        player.Minimise(TimeSpan.FromDays(1));
        player.Wait(1);
        Currency[] purse = [Currency.SC, Currency.HC, Currency.Tokens, Currency.Hearts, Currency.CatHearts, Currency.XP];
        Require(purse.All(currency => player.Balance(currency) >= 0), "A balance is negative.");

        var isSaved = false;
        player.Get<PersistenceManager>().SaveGame(() => isSaved = true);
        Require(isSaved, "The café runs, but cannot be saved.");
        new WorldInstance().FromJson(File.ReadAllText(SaveIn(player.DataFolder)));
    }

    /// <summary>Opens a few screens, where a bad record may lie in wait.</summary>
    static void PokeAround(Player player, Random random)
    {
        for (var taps = 0; taps < Pokes; taps++)
        {
            var buttons = player.FindAll<Button>().ToArray();
            random.Shuffle(buttons);
            if (buttons.Select(button => player.AimAt(button.Node)).FirstOrDefault(aim => aim is not null) is { } point)
                player.TapAt(point);
            player.Wait(0.6f);
        }
    }
}
