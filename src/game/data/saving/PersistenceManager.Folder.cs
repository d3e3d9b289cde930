namespace Pawlour.Managers;

public sealed partial class PersistenceManager
{
    /// <summary>The seal of the save that this game last wrote or opened at its path, which names what that save held.</summary>
    readonly byte[] knownSeal = new byte[SaveSeal.Length];

    /// <summary>The folder at the data folder's path was taken anew, and its save is still to be kept aside or found to be this game's.</summary>
    bool mustKeepFoundSave;

    /// <summary>
    /// The folder at the data folder's path is not the one this game holds, and another copy of the game may play in it,
    /// so nothing is saved there. Raised at each save that it stops.
    /// </summary>
    public event Action? OnDataFolderLost;

    /// <summary>
    /// Another folder took the data folder's place, and this game holds it now and saves there, with where its save was
    /// kept: none when it had none, or held the very save this game last wrote.
    /// </summary>
    public event Action<string?>? OnDataFolderTaken;

    void RememberSeal(ReadOnlySpan<byte> save)
    {
        if (save.Length >= knownSeal.Length)
            save[..knownSeal.Length].CopyTo(knownSeal);
        else
            knownSeal.AsSpan().Clear();
    }

    /// <summary>
    /// The data folder can be moved away under a running game and a copy put at its path, where a second copy of the game
    /// may then play. So before each save the game asks whether the folder there is the one it holds; while another game
    /// holds it nothing is saved, and once this one takes it, whatever save is in it is kept aside before this one goes over it.
    /// </summary>
    bool MayWriteDataFolder()
    {
        var standing = Runtime.Current.Find<IDataFolderHold>()?.Check() ?? DataFolderStanding.Held;
        if (standing == DataFolderStanding.Lost)
        {
            WarnOnce($"The data folder {Runtime.Current.DataFolder} is no longer the one this game opened, and this game cannot hold it: "
                + "another copy of the game may be playing there, so nothing is saved there.");
            OnDataFolderLost?.Invoke();
            return false;
        }

        mustKeepFoundSave |= standing == DataFolderStanding.HeldAnew;
        if (!mustKeepFoundSave)
            return true;

        if (!KeepFoundSave(out var kept))
            return false;

        mustKeepFoundSave = false;
        Log.Info($"This game holds the data folder {Runtime.Current.DataFolder} again, and saves there"
            + (kept is null ? "." : $"; the save that was in it is kept in {kept}."));
        OnDataFolderTaken?.Invoke(kept);
        return true;
    }

    /// <summary>False, and nothing is saved over it, when the save found in the folder is another and could not be kept.</summary>
    bool KeepFoundSave(out string? kept)
    {
        kept = null;
        FinishWriting();
        if (!Path.Exists(SavePath))
            return true;

        var found = ReadSaveFile();
        if (found is not null && SaveSeal.IsSealedWith(found, knownSeal))
            return true;

        kept = found is null ? MoveAside(SavePath) : KeepCopy(found);
        return kept is not null;
    }
}
