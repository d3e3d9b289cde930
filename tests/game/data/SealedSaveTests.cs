/*
 * Damages saves that carry a seal, a digest at the head of the text, and checks what loading does
 * then. With a last good copy, the damaged file is kept aside and the copy opens. Without one, the
 * damaged save opens once copied, unless it looks newer or cannot be parsed; then it stays in
 * place and nothing is saved over it. Tests with Player follow what the player is told, those with
 * DataRig look at flags and files. ReplaceOnce and WithoutSeal do much of the damage.
 */
using System.Buffers;
using System.Diagnostics;
using System.Text;

namespace Pawlour.Tests.Data;

public sealed class SealedSaveTests
{
    static string SavePath => PersistenceManager.SavePath;

    /// <summary>
    /// Each row leaves valid JSON, so without the seal the load could go through with a renamed
    /// part lost or a migration run on a current save.
    /// </summary>
    [Theory]
    [InlineData("\"SC\":", "\"SB\":")]
    [InlineData("\"Tokens\":", "\"Tokdns\":")]
    [InlineData("\"CatInstanceDB\":", "\"CatInstanceDC\":")]
    [InlineData("\"InventoryInstance\":", "\"InventoryInstancd\":")]
    [InlineData("\"FurnitureInstanceDB\":", "\"FurnitureInstanceDC\":")]
    [InlineData("\"SaveVersion\":35", "\"SaveVersion\":31")]
    [InlineData("\"SaveVersion\":35", "\"SaveVersion\":25")]

    // With its digest taken off as well, it would read as a save from before saves were sealed.
    [InlineData("\"SC\":", "\"SB\":", true)]
    [InlineData("\"SaveVersion\":35", "\"SaveVersion\":31", true)]
    public void One_changed_letter_is_told_kept_aside_and_the_last_good_save_opens(string name, string changed, bool isSealTakenOff = false)
    {
        using var player = Player.WithSave(Saves.Level(12).Holding(Currency.SC, 1011).Holding(Currency.Tokens, 999)
            .With(world => world.InventoryInstance.XP = 100));
        var before = Cafe(player);
        player.Relaunch();
        var text = ReplaceOnce(File.ReadAllText(SavePath), name, changed);
        var damaged = Encoding.UTF8.GetBytes(isSealTakenOff ? WithoutSeal(text) : text);
        File.WriteAllBytes(SavePath, damaged);

        player.WaitForCafe();
        Assert.Equal(ModalDialogueType.Error, player.WaitForDialogue().ModalType);
        Assert.True(player.Sees(PersistenceManager.DamagedSavePath));
        Assert.True(player.Sees("changed by hand"));
        Assert.Equal(before, Cafe(player));
        Assert.Equal(damaged, File.ReadAllBytes(PersistenceManager.DamagedSavePath));
        player.DismissDialogue();

        player.Quit();
        Assert.Equal(before, Cafe(player));
        Assert.False(player.Get<PersistenceManager>().IsSaveDamaged);
    }

    /// <summary>
    /// 99 is above the current 35, so that save is taken for one of a newer game and left alone.
    /// The changed 31 is not believed either, but there the save opens.
    /// </summary>
    [Theory]
    [InlineData("\"SC\":", "\"SB\":", true)]
    [InlineData("\"SaveVersion\":35", "\"SaveVersion\":31", true)]
    [InlineData("\"SaveVersion\":35", "\"SaveVersion\":99", false)]
    public void Without_a_last_good_save_a_damaged_one_opens_as_it_stands_once_kept_unless_it_looks_newer(
        string name, string changed, bool opens)
    {
        using var rig = new DataRig();
        (rig.World.InventoryInstance.Tokens, rig.World.InventoryInstance.XP) = (999, 100);
        rig.Persistence.SaveGame();
        // Finishing first keeps a write still under way from putting the copy back after the
        // delete.
        rig.Persistence.FinishWriting();
        File.Delete(PersistenceManager.LastGoodSavePath);
        var damaged = ReplaceOnce(File.ReadAllText(SavePath), name, changed);
        File.WriteAllText(SavePath, damaged);

        rig.Persistence.LoadGame();
        rig.Persistence.SaveGame();

        Assert.Equal((opens, false, !opens), (rig.Persistence.IsSaveDamaged, rig.Persistence.IsLastGoodSaveOpened, rig.Persistence.IsSaveUnreadable));
        if (opens)
        {
            // Version 35 and an XP of 100 show that no migration ran for the false 31; the
            // migration test has 100 become 1000 at versions 29 and 33.
            Assert.Equal((999, 100, 35), (rig.World.InventoryInstance.Tokens, rig.World.InventoryInstance.XP, rig.World.SaveVersion));
            Assert.Equal(damaged, File.ReadAllText(PersistenceManager.DamagedSavePath));
            Assert.True(rig.Warned("changed by hand"));
        }
        else
        {
            Assert.Equal(damaged, File.ReadAllText(SavePath));
        }
    }

    /// <summary>With the last good copy gone too, the folder still knows that its saves are sealed.</summary>
    [Fact]
    public void A_save_whose_seal_and_last_good_copy_were_both_taken_away_still_counts_as_changed_by_hand()
    {
        using var rig = new DataRig();
        rig.World.InventoryInstance.SC = 295;
        rig.Persistence.SaveGame();
        rig.Persistence.FinishWriting();
        File.Delete(PersistenceManager.LastGoodSavePath);
        var damaged = WithoutSeal(ReplaceOnce(File.ReadAllText(SavePath), "\"SC\":", "\"SB\":"));
        File.WriteAllText(SavePath, damaged);

        rig.Persistence.LoadGame();

        Assert.True(rig.Persistence.IsSaveDamaged);
        Assert.True(rig.Warned("changed by hand"));
        Assert.Equal(damaged, File.ReadAllText(PersistenceManager.DamagedSavePath));
    }

    /// <summary>
    /// What is added to the copy picks the message. With nothing added, the copy holds the same
    /// bytes as the save and so the same change; a space makes the two differ; a pipe is not read,
    /// so it cannot be compared.
    /// </summary>
    [Theory]
    [InlineData("", "holds the very same change")]
    [InlineData(" ", "and so was the copy of it")]
    [InlineData(null, "and so was the copy of it")]
    public void A_change_to_the_save_and_to_its_last_good_copy_is_told_as_it_is_and_both_are_kept(string? besides, string told)
    {
        using var player = Player.WithSave(Saves.Level(12).Holding(Currency.SC, 1011).Holding(Currency.Tokens, 999));
        player.Relaunch();
        var lastGood = PersistenceManager.LastGoodSavePath;
        var (damaged, damagedCopy) = (ReplaceOnce(File.ReadAllText(SavePath), "\"SC\":", "\"SB\":"), ReplaceOnce(File.ReadAllText(lastGood), "\"SC\":", "\"SB\":"));
        File.WriteAllText(SavePath, damaged);
        File.Delete(lastGood);

        // None puts a pipe in the copy's place, which is moved aside unread.
        if (besides is not null)
            File.WriteAllText(lastGood, damagedCopy + besides);
        else if (OperatingSystem.IsLinux())
            Process.Start("mkfifo", [lastGood]).WaitForExit();
        else
            return;

        player.WaitForCafe();
        player.WaitForDialogue();
        var persistence = player.Get<PersistenceManager>();
        Assert.True(player.Sees(told));
        Assert.False(player.Sees("no earlier save"));
        Assert.True(player.Sees(persistence.KeptSavePath) && player.Sees(persistence.KeptLastGoodPath));
        // Tokens are still 999 because the damaged save opens as it stands, with the renamed SC
        // lost.
        Assert.Equal((999, damaged), (player.Balance(Currency.Tokens), File.ReadAllText(persistence.KeptSavePath)));
        // Reading a pipe back would block, so for it the test checks that the path exists and is
        // not the save's.
        if (besides is not null)
            Assert.Equal(damagedCopy + besides, File.ReadAllText(persistence.KeptLastGoodPath));
        else
            Assert.True(persistence.KeptLastGoodPath != persistence.KeptSavePath && Path.Exists(persistence.KeptLastGoodPath));
    }

    [Fact]
    public void A_save_too_large_to_be_one_is_moved_aside_unread_and_the_last_good_save_opens()
    {
        using var player = Player.WithSave(Saves.Level(12).Holding(Currency.Tokens, 999));
        player.Relaunch();
        // The file is closed before the game looks at it. Its length is compared later, which
        // shows that it was moved whole and not cut down to the limit.
        using (var huge = File.Create(SavePath))
            huge.SetLength(PersistenceManager.LargestSave + 6_000_000);

        player.WaitForCafe();
        player.WaitForDialogue();
        Assert.True(player.Sees(PersistenceManager.DamagedSavePath));
        Assert.Equal(999, player.Balance(Currency.Tokens));
        Assert.Equal(PersistenceManager.LargestSave + 6_000_000, new FileInfo(PersistenceManager.DamagedSavePath).Length);
        player.DismissDialogue();

        player.Quit();
        Assert.Equal((999, false), (player.Balance(Currency.Tokens), player.Get<PersistenceManager>().IsSaveDamaged));
    }

    [Fact]
    public void A_save_gone_from_beside_its_last_good_copy_opens_from_the_copy()
    {
        using var rig = new DataRig();
        rig.World.InventoryInstance.Tokens = 999;
        rig.Persistence.SaveGame();
        File.Delete(SavePath);
        // Without this the 999 would still be in memory and the check below would prove nothing.
        rig.Get<WorldManager>().InitialiseState();

        rig.Persistence.LoadGame();

        Assert.Equal(999, rig.World.InventoryInstance.Tokens);
        Assert.True(rig.Warned("is missing"));
    }

    [Fact]
    public void A_sealed_save_cut_short_with_no_good_one_before_it_is_left_as_it_is()
    {
        using var rig = new DataRig();
        rig.Persistence.SaveGame();
        rig.Persistence.FinishWriting();
        File.Delete(PersistenceManager.LastGoodSavePath);
        // The first 100 bytes end inside the JSON object, so unlike a save with a renamed key this
        // one cannot be opened as it stands. With no good copy to turn to, the file stays in place
        // and saving is blocked.
        var cut = File.ReadAllBytes(SavePath)[..100];
        File.WriteAllBytes(SavePath, cut);

        rig.Persistence.LoadGame();
        rig.Persistence.SaveGame(() => Assert.Fail("Nothing may be saved over it."));

        Assert.True(rig.Persistence.IsSaveUnreadable);
        Assert.Equal(cut, File.ReadAllBytes(SavePath));
        Assert.False(File.Exists(PersistenceManager.DamagedSavePath));
    }

    /// <summary>A part given as nothing passes the seal when the seal is made again by hand; it must not empty the café.</summary>
    [Fact]
    public void A_part_of_the_cafe_written_as_nothing_under_a_seal_made_again_is_damage_and_the_last_good_save_opens()
    {
        using var rig = new DataRig();
        (rig.World.InventoryInstance.Tokens, rig.World.InventoryInstance.XP) = (999, 100);
        rig.Persistence.SaveGame();
        rig.Persistence.FinishWriting();
        var unsealed = WithoutSeal(File.ReadAllText(SavePath));
        // The old inventory moves under the name Was, which keeps the JSON valid while
        // InventoryInstance itself is null.
        var emptied = ReplaceOnce(unsealed, "\"InventoryInstance\":{", "\"InventoryInstance\":null,\"Was\":{");
        // A digest made from the emptied text matches it, so the damage has to be found in the
        // contents.
        File.WriteAllBytes(SavePath, SaveSeal.Seal(Encoding.UTF8.GetBytes(emptied), new ArrayBufferWriter<byte>()).ToArray());

        rig.Persistence.LoadGame();

        Assert.True(rig.Persistence.IsLastGoodSaveOpened);
        Assert.Equal((999, 100), (rig.World.InventoryInstance.Tokens, rig.World.InventoryInstance.XP));
        Assert.True(File.Exists(PersistenceManager.DamagedSavePath));
    }

    [Fact]
    public void Every_flipped_bit_of_a_sealed_save_breaks_its_seal_or_past_its_opening_unseals_it()
    {
        // The first 15 bytes mark a text as sealed, so a flip there makes it look unsealed. From
        // byte 15 to the end, a flip has to show as a broken seal.
        const int Opening = 15;
        var world = """{"InventoryInstance":{"SC":1011,"Tokens":999},"CatInstanceDB":{"Items":[]}}"""u8;
        var text = SaveSeal.Seal(world, new ArrayBufferWriter<byte>()).ToArray();
        Assert.Equal(SaveSealState.Sound, SaveSeal.Check(text));

        var unnoticed = new List<string>();
        for (var place = 0; place < text.Length; place++)
        {
            for (var bit = 0; bit < 8; bit++)
            {
                // A fresh copy for each bit keeps earlier flips from adding up.
                byte[] flipped = [.. text];
                flipped[place] ^= (byte)(1 << bit);
                var expected = place < Opening ? SaveSealState.Unsealed : SaveSealState.Broken;
                if (SaveSeal.Check(flipped) != expected)
                    unnoticed.Add($"byte {place} bit {bit}");
            }
        }

        Assert.Empty(unnoticed);
    }

    [Fact]
    public void The_last_good_copy_is_the_very_last_save_and_it_and_the_others_are_the_players_alone()
    {
        using var rig = new DataRig();
        rig.Persistence.LoadGame();
        rig.Persistence.SaveGame();
        rig.World.InventoryInstance.SC = 77;
        // The copy has to take in this second save too; one that lagged a save behind would lack
        // the 77.
        rig.Persistence.SaveGame();
        rig.Persistence.FinishWriting();
        Assert.Equal(File.ReadAllBytes(SavePath), File.ReadAllBytes(PersistenceManager.LastGoodSavePath));
        // A lone brace cannot be parsed, so this load produces the third file, the damaged copy,
        // whose mode is checked with the others.
        File.WriteAllText(SavePath, "{");
        rig.Persistence.LoadGame();

        foreach (var path in new[] { SavePath, PersistenceManager.LastGoodSavePath, PersistenceManager.DamagedSavePath })
        {
            Assert.True(File.Exists(path));
            if (!OperatingSystem.IsWindows())
                Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(path));
        }
    }

    /// <summary>
    /// Cuts everything up to the first quote followed by a comma and puts the brace back:
    /// {"a":"b","c":1} becomes {"c":1}. This needs the seal to be the first property and its value
    /// a string.
    /// </summary>
    static string WithoutSeal(string text) => "{" + text[(text.IndexOf("\",", StringComparison.Ordinal) + 2)..];

    /// <summary>
    /// Changes the first occurrence and leaves later ones. A missing name fails the test, which
    /// would otherwise go on with an undamaged save.
    /// </summary>
    static string ReplaceOnce(string text, string name, string changed)
    {
        var at = text.IndexOf(name, StringComparison.Ordinal);
        Assert.True(at >= 0, $"The save holds no {name}");
        return string.Concat(text.AsSpan(0, at), changed, text.AsSpan(at + name.Length));
    }

    /// <summary>
    /// Tuples compare by value, so two calls show whether a balance, the level or the number of
    /// cats or pieces of furniture changed.
    /// </summary>
    static (long, long, long, int, int, int) Cafe(Player player) =>
        (player.Balance(Currency.SC), player.Balance(Currency.Tokens), player.Balance(Currency.XP), player.World.InventoryInstance.Level,
            player.World.CatInstanceDB.Items.Count, player.World.FurnitureInstanceDB.Items.Count);
}
