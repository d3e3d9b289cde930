using System.Text;
using System.Text.RegularExpressions;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>
/// A played save with one letter changed in one member's name, which still reads as JSON but loses that part of the café:
/// the player is told first, the changed file is kept as it is, and the last good save opens with all that it held. Every
/// other round also takes the digest off, which in a folder of sealed saves is no save from before saves were sealed; every
/// other one of those takes the last good copy away too, and the player is still told, and the changed save kept.
/// </summary>
public sealed partial class NameChangeTrial : SaveTrial
{
    const string Letters = "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ";
    const string SealName = "\"SaveDigest\":";

    public override string Name => "name-change";

    public override string Description => "Start the game on played saves with one letter changed in a member's name.";

    public override uint FullCount => 400;

    protected override string Play(int seed, string folder)
    {
        var game = seed % 2 == 0 ? PlayedGame.Beginner : PlayedGame.Veteran;
        var random = new Random(seed);
        var isSealTakenOff = seed / 2 % 2 == 1;
        var isLastGoodTakenAway = isSealTakenOff && seed / 4 % 2 == 1;
        var text = Encoding.UTF8.GetString(isSealTakenOff ? SaveDamage.WithoutSeal(game.Save) : game.Save);
        var names = MemberName().Matches(text);
        var name = names[random.Next(names.Count)];
        var at = name.Index + 1 + random.Next(name.Length - 3);
        var others = Letters.Replace(text[at].ToString(), "", StringComparison.Ordinal);
        var letter = others[random.Next(others.Length)];
        var changed = Encoding.UTF8.GetBytes(string.Concat(text.AsSpan(0, at), letter.ToString(), text.AsSpan(at + 1)));
        var member = $"{name.Value.TrimEnd(':')} as {text.Substring(name.Index, at - name.Index)}{letter}{(isSealTakenOff ? ", digest taken off" : "")}{(isLastGoodTakenAway ? ", last good copy too" : "")}";
        game.CopyTo(folder);
        File.WriteAllBytes(SaveIn(folder), changed);
        var lastGood = isLastGoodTakenAway ? null : game.Files.GetValueOrDefault(PersistenceManager.LAST_GOOD_FILE_NAME);
        if (isLastGoodTakenAway)
            File.Delete(Path.Combine(folder, PersistenceManager.LAST_GOOD_FILE_NAME));

        try
        {
            using var player = Player.Launching(dataFolder: folder, seed: seed, utcNow: game.ClosedAt);
            player.WaitForCafe();
            var persistence = player.Get<PersistenceManager>();
            Require(persistence.IsSaveDamaged, "The changed save was not noticed.");
            Require(player.WaitForDialogue().ModalType == ModalDialogueType.Error, "The player was not told first.");
            Require(player.Sees(PersistenceManager.DamagedSavePath), "The message does not say where the changed save is kept.");
            Require(File.ReadAllBytes(PersistenceManager.DamagedSavePath).SequenceEqual(changed), "The kept copy is not the changed save.");
            if (lastGood is not null)
            {
                Require(persistence.IsLastGoodSaveOpened, "The last good save was there, and did not open.");
                Require(CafeContents.Of(player.World) == game.Opened, $"The café holds {CafeContents.Of(player.World)}, not {game.Opened}.");
            }

            player.DismissDialogue();
            player.Minimise(TimeSpan.FromMinutes(1));
            player.Runtime.Quit();
            Require(SaveSeal.Check(File.ReadAllBytes(SaveIn(folder))) == SaveSealState.Sound, "The café was not saved afresh.");
            var outcome = lastGood is null ? "told, kept, opened as it stood" : "told, kept, last good opened";
            return name.Value == SealName ? $"the seal's own name, {outcome}"
                : isLastGoodTakenAway ? $"digest and last good copy taken off, {outcome}"
                : isSealTakenOff ? $"digest taken off, {outcome}" : outcome;
        }
        catch (Exception failure)
        {
            throw new PlayException($"{member}: {(failure is PlayException ? failure.Message : failure)}");
        }
    }

    [GeneratedRegex("\"[A-Za-z_]{2,}\":")]
    private static partial Regex MemberName();
}
