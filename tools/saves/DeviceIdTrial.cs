/*
 * Copies the veteran game into a folder, spoils its id file, the copy or both, then launches there
 * and requires the saved café with nothing kept aside. One Random made from the seed picks the
 * files and the harm, so a change in the order of its draws changes what a seed plays. Damage
 * spoils a file where it stands; PutBack instead leaves one file whole and plants the beginner's
 * in the other, and only then must both files end as the veteran's.
 */
using System.Text;
using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>The device's id goes missing or garbled, as one file or both; the café it opened still opens.</summary>
public sealed class DeviceIdTrial : SaveTrial
{
    const string IdFile = "device.id";
    const string CopyFile = "device.id.copy";

    public override string Name => "device-id";

    public override string Description => "Start the game with its device id deleted, garbled, cut short or swapped for another.";

    public override uint FullCount => 60;

    protected override string Play(int seed, string folder)
    {
        var game = PlayedGame.Veteran;
        game.CopyTo(folder);
        var random = new Random(seed);
        var original = Encoding.UTF8.GetString(game.Files[IdFile]);
        var file = Path.Combine(folder, random.Next(4) == 0 ? CopyFile : IdFile);
        // The copy's name begins with the id file's whole name, so the test is on the longer
        // ending.
        var other = file.EndsWith(CopyFile, StringComparison.Ordinal) ? IdFile : CopyFile;
        var restoring = random.Next(4) == 0;
        var kind = restoring ? PutBack(folder, other) : Damage(file, random);
        if (!restoring && random.Next(5) == 0)
        {
            kind += $", {Damage(Path.Combine(folder, other), random)} too";
        }

        using var player = Player.Launching(dataFolder: folder, seed: seed, utcNow: game.ClosedAt);
        player.WaitForCafe();
        var before = RecordJson.Read<WorldInstance>(Encoding.UTF8.GetString(game.Save));
        Require(Belongings(player.World) == Belongings(before), $"{kind}: the café is not the one that was saved.");
        Require(!Directory.EnumerateFiles(folder, "Kept*").Any(), $"{kind}: a copy was kept aside.");
        // Read while the game still runs. After plain damage either answer passes and only words
        // the outcome; after PutBack it must be true, and the copy must match byte for byte.
        var restored = File.ReadAllText(Path.Combine(folder, IdFile)) == original;
        Require(!restoring || (restored && File.ReadAllBytes(Path.Combine(folder, CopyFile)).SequenceEqual(game.Files[CopyFile])),
            $"{kind}: the id put back was not the one kept.");
        player.Runtime.Quit();
        return $"{Path.GetFileName(file)} {kind}, {(restored ? "put back" : "opened under a new id")}";
    }

    static (int, int, int, long) Belongings(WorldInstance world) => (world.InventoryInstance.Level,
        world.CatInstanceDB.Items.Sum(cat => cat.Level), world.FurnitureInstanceDB.Items.Count, world.InventoryInstance.GetCurrency(Currency.HC));

    /// <summary>
    /// Both files were lost and a launch made a stranger's id in their place; then one of the two was put back from a
    /// backup, so that a whole id of the stranger's stands in the other.
    /// </summary>
    static string PutBack(string folder, string strangers)
    {
        File.WriteAllBytes(Path.Combine(folder, strangers), PlayedGame.Beginner.Files[strangers]);
        return $"put back from a backup beside a stranger's {strangers}";
    }

    /// <summary>
    /// Needs a file with text in it, which holds for the second call too, as that one takes the
    /// file not yet touched.
    /// </summary>
    static string Damage(string path, Random random)
    {
        var text = File.ReadAllText(path);
        switch (random.Next(5))
        {
            case 0:
                File.Delete(path);
                return "deleted";
            case 1:
                // The letter put in always differs from the old one: f turns into 0 and everything
                // else into f, so 3f changed at index 1 reads 30.
                var at = random.Next(text.Length);
                File.WriteAllText(path, text[..at] + (text[at] == 'f' ? '0' : 'f') + text[(at + 1)..]);
                return "a letter changed";
            case 2:
                // The length drawn is below the full one, so at least one character goes, and a
                // draw of 0 leaves an empty file.
                File.WriteAllText(path, text[..random.Next(text.Length)]);
                return "cut short";
            case 3:
                File.WriteAllText(path, Guid.NewGuid().ToString("N"));
                return "swapped for another id";
            default:
                File.WriteAllBytes(path, [.. Enumerable.Range(0, 64).Select(_ => (byte)random.Next(256))]);
                return "garbled";
        }
    }
}
