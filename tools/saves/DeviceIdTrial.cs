using Pawlour.Testing;

namespace Pawlour.Tools;

/// <summary>A played folder whose device id is lost or changed still opens its café, whole, on this machine.</summary>
public sealed class DeviceIdTrial : SaveTrial
{
    const string DeviceIdFile = "device.id";

    public override string Name => "device-id";

    public override string Description => "Start the game on played folders whose device id is deleted, emptied or changed.";

    public override uint FullCount => 60;

    protected override string Play(int seed, string folder)
    {
        var game = seed % 2 == 0 ? PlayedGame.Beginner : PlayedGame.Veteran;
        Require(game.Files.ContainsKey(DeviceIdFile), "The played folder has no device id.");
        game.CopyTo(folder);
        var path = Path.Combine(folder, DeviceIdFile);
        var id = File.ReadAllText(path);
        var random = new Random(seed);
        var loss = (seed / 2 % 3) switch
        {
            0 => "deleted",
            1 => "emptied",
            _ => "one letter changed",
        };
        if (loss == "deleted")
        {
            File.Delete(path);
        }
        else if (loss == "emptied")
        {
            File.WriteAllText(path, "");
        }
        else
        {
            var at = random.Next(id.Length);
            File.WriteAllText(path, string.Concat(id.AsSpan(0, at), id[at] == 'a' ? "b" : "a", id.AsSpan(at + 1)));
        }

        try
        {
            using var player = Player.Launching(dataFolder: folder, seed: seed, utcNow: game.ClosedAt);
            if (!player.TryWaitUntil(() => player.IsCafeOpen, 60))
                throw new PlayException("The café did not open.");
            Require(CafeContents.Of(player.World) == game.Opened, $"The café holds {CafeContents.Of(player.World)}, not {game.Opened}.");
            player.Runtime.Quit();
            Require(CafeContents.Of(File.ReadAllBytes(SaveIn(folder))) == game.Opened, "The café was saved without what it held.");
            return $"{(game == PlayedGame.Beginner ? "beginner" : "veteran")}, {loss}, opened whole";
        }
        catch (Exception failure)
        {
            throw new PlayException($"device id {loss}: {(failure is PlayException ? failure.Message : failure)}");
        }
    }
}
