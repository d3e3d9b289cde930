namespace Pawlour.Managers;

public sealed partial class PersistenceManager
{
    /// <summary>Past this many, a further copy is not made, and nothing is saved over the save it would have kept.</summary>
    const int MostKeptCopies = 1000;

    /// <summary>The second and later copies are numbered, so that a later mishap can't write over an older café.</summary>
    static string KeptCopyPath(int number) => Path.Combine(
        Runtime.Current.DataFolder,
        number == 1 ? $"Damaged{SAVE_FILE_NAME}" : $"Damaged{Path.GetFileNameWithoutExtension(SAVE_FILE_NAME)}.{number}.json");

    static bool Holds(string path, byte[] bytes)
    {
        try
        {
            return RegularFile.ReadAllBytes(path, LargestSave).AsSpan().SequenceEqual(bytes);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return false;
        }
    }

    /// <summary>Copies the bytes to the first free name, or finds them already kept. Where they are kept; none when no copy could be made.</summary>
    string? KeepCopy(byte[] bytes)
    {
        if (FirstFreeCopyPath(name => Path.Exists(name) && !Holds(name, bytes), "The save could not be copied aside") is not { } path)
            return null;

        try
        {
            if (!Path.Exists(path))
                AtomicFile.WriteAllBytes(path, bytes, ownerOnly: true);
            return path;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            WarnOnce($"Could not copy the save to {path}: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Renames what stands in a save's place to the first free name, without reading it: a pipe would never end, and a
    /// file past the largest save is not read whole. Where it went; none when it could not be moved.
    /// </summary>
    string? MoveAside(string path)
    {
        if (FirstFreeCopyPath(Path.Exists, $"{path} could not be moved aside") is not { } kept)
            return null;

        try
        {
            if (Directory.Exists(path))
                Directory.Move(path, kept);
            else
                File.Move(path, kept, overwrite: false);
            return kept;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            WarnOnce($"Could not move {path} to {kept}: {error.Message}");
            return null;
        }
    }

    /// <summary>The first kept copy's name that this copy may take; none, with a warning, once every name is taken.</summary>
    string? FirstFreeCopyPath(Func<string, bool> isTaken, string failure)
    {
        for (var number = 1; number <= MostKeptCopies; number++)
        {
            if (!isTaken(KeptCopyPath(number)))
                return KeptCopyPath(number);
        }

        WarnOnce($"{failure}, since {MostKeptCopies} copies are kept already.");
        return null;
    }

    /// <summary>Keeps a save file that is about to be written over: a copy of what was read of it, or else the file itself.</summary>
    string? SetAside(SaveFile file) => file switch
    {
        { Bytes: { } bytes } => KeepCopy(bytes),
        { IsRefused: true } => MoveAside(file.Path),
        _ => null,
    };
}
