using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>A damaged save opens a running café, or is refused with a message and left as it is.</summary>
public sealed class DamageTrial : SaveTrial
{
    public override string Name => "damage";

    public override string Description => "Start the game on saves that are cut short, garbled or full of unknown ids.";

    public override uint FullCount => 1000;

    protected override string Play(int seed, string folder)
    {
        var game = seed % 5 == 0 ? PlayedGame.Beginner : PlayedGame.Veteran;
        var damage = new SaveDamage(game.Save, seed);
        game.CopyTo(folder);
        File.WriteAllBytes(SaveIn(folder), damage.Bytes);
        try
        {
            using var player = Player.Launching(dataFolder: folder, seed: seed, utcNow: game.ClosedAt);
            player.WaitForCafe();
            var isRefused = player.Get<PersistenceManager>().IsSaveUnreadable;
            if (isRefused)
                ExpectRefusal(player, damage.Bytes);
            else
                ExpectBusiness(player);
            return $"{damage.Kind}, {(isRefused ? "refused" : "loaded")}";
        }
        catch (Exception failure)
        {
            throw new PlayException($"{damage}: {(failure is PlayException ? failure.Message : failure)}");
        }
    }

    static void ExpectRefusal(Player player, byte[] damaged)
    {
        // A new game's welcome may come first.
        var path = SaveIn(player.DataFolder);
        player.WaitForDialogue();
        if (!player.Sees(path))
            player.DismissDialogue();
        player.WaitUntil(() => player.Sees(path));
        player.Minimise(TimeSpan.FromMinutes(1));
        player.Runtime.Quit();
        Require(File.ReadAllBytes(path).SequenceEqual(damaged), "The refused save was written over.");
    }

    static void ExpectBusiness(Player player)
    {
        player.Wait(1);

        // Every visit, turn and basket comes to its end.
        player.Minimise(TimeSpan.FromDays(1));
        player.Wait(2);
        Currency[] purse = [Currency.SC, Currency.HC, Currency.Tokens, Currency.Hearts, Currency.CatHearts, Currency.XP];
        Require(purse.All(currency => player.Balance(currency) >= 0), "A balance is negative.");

        var isSaved = false;
        player.Get<PersistenceManager>().SaveGame(() => isSaved = true);
        Require(isSaved, "The café runs, but cannot be saved.");
        new WorldInstance().FromJson(File.ReadAllText(SaveIn(player.DataFolder)));
    }
}
