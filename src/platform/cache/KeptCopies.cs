namespace Nimbrel;

/// <summary>
/// Moves the local copy of a café out of the way instead of deleting it, under a name that no other copy holds, so
/// that support can put it back. One for each game; the player hears of each copy through <see cref="Kept"/>.
/// </summary>
public sealed class KeptCopies
{
    /// <summary>More than any run of mishaps should need; past them the copy stays where it is.</summary>
    public const int MostKept = 100;

    const string Stem = "KeptUserData";

    public static KeptCopies Current => Runtime.Current.Service<KeptCopies>();

    /// <summary>Every copy kept in this run, oldest first, for a screen that was not there to hear of it.</summary>
    public List<(string Path, KeptCopyReason Reason)> KeptThisRun { get; } = [];

    /// <summary>How many of <see cref="KeptThisRun"/> the player has been told of, across the game's restarts.</summary>
    public int Told { get; set; }

    /// <summary>Raised with the path of each copy moved aside, and why.</summary>
    public event Action<string, KeptCopyReason>? Kept;

    public static string PathOf(int number) =>
        Path.Combine(Runtime.Current.DataFolder, number == 1 ? $"{Stem}.save" : $"{Stem}.{number}.save");

    /// <summary>False, with the file left in its place, when it could not be moved aside.</summary>
    public bool KeepAside(string path, KeptCopyReason reason)
    {
        for (var number = 1; number <= MostKept; number++)
        {
            var kept = PathOf(number);
            if (Path.Exists(kept))
            {
                continue;
            }

            try
            {
                // A rename never goes over a copy that appeared meanwhile, and never leaves half of one.
                File.Move(path, kept, overwrite: false);
                Log.Warning($"A copy of the café was kept aside in {kept}: {reason}.");
                KeptThisRun.Add((kept, reason));
                Kept?.Invoke(kept, reason);
                return true;
            }
            catch (Exception error) when (AtomicFile.IsFileError(error) && Path.Exists(kept))
            {
                // Taken between the look and the move; the next name will do.
            }
            catch (Exception error) when (AtomicFile.IsFileError(error))
            {
                Log.Warning($"Could not keep {path} aside: {error.Message}");
                return false;
            }
        }

        Log.Warning($"There are {MostKept} kept copies already, so {path} stays where it is.");
        return false;
    }
}
