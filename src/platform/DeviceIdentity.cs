using System.Security.Cryptography;
using System.Text;

namespace Nimbrel;

/// <summary>
/// The device's id, kept in the data folder twice: plainly in <c>device.id</c>, and in a copy that carries a digest of
/// the id. The server knows a guest by the device that made the account, so a lost or garbled id would lock the player
/// out of their own café; the copy that still matches its digest puts it back. When both files are whole and name
/// different ids, as when one of them was put back from a backup, neither is written over until a login has shown
/// which one the server knows.
/// </summary>
sealed class DeviceIdentity
{
    const string IdFile = "device.id";
    const string CopyFile = "device.id.copy";
    const int LargestFile = 4096;
    const int DigestDigits = 16;

    readonly string idPath;
    readonly string copyPath;

    DeviceIdentity(string folder, IReadOnlyList<string> candidates)
    {
        (idPath, copyPath) = (Path.Combine(folder, IdFile), Path.Combine(folder, CopyFile));
        Candidates = candidates;
    }

    /// <summary>The ids to log in with, in turn: one, or the two whole ones that disagree.</summary>
    public IReadOnlyList<string> Candidates { get; }

    /// <summary>
    /// The id in the folder, put back from whichever copy is whole; a new one when neither is. Two whole ones that
    /// disagree are both kept as they are, the one that the folder's own files were written under first, else
    /// <c>device.id</c>'s.
    /// </summary>
    public static DeviceIdentity Load()
    {
        var folder = Runtime.Current.DataFolder;
        var identity = new DeviceIdentity(folder, []);
        var stored = Read(identity.idPath);
        var checkedCopy = Read(identity.copyPath) is { } copy ? Checked(copy) : null;
        if (stored != null && checkedCopy != null && stored != checkedCopy && IsWellFormed(stored))
        {
            Log.Warning($"{identity.idPath} and {CopyFile} name different ids; the one the server knows will be kept.");
            string[] both = HasFilesUnder(checkedCopy) && !HasFilesUnder(stored) ? [checkedCopy, stored] : [stored, checkedCopy];
            return new(folder, both);
        }

        var id = checkedCopy ?? stored ?? Guid.NewGuid().ToString("N");
        if (stored != null && checkedCopy != null && stored != checkedCopy)
        {
            Log.Warning($"{identity.idPath} did not hold this device's id, which its copy has put back.");
        }
        else if (stored == null && checkedCopy != null)
        {
            Log.Warning($"{identity.idPath} was missing, and its copy has put it back.");
        }

        identity = new(folder, [id]);
        identity.Settle(id, stored, checkedCopy);
        return identity;
    }

    /// <summary>Makes both files name the id that the server let in.</summary>
    public void Settle(string id)
    {
        if (Candidates.Contains(id))
        {
            Settle(id, Read(idPath), Read(copyPath) is { } copy ? Checked(copy) : null);
        }
    }

    void Settle(string id, string? stored, string? checkedCopy)
    {
        try
        {
            if (stored != id)
            {
                AtomicFile.WriteAllText(idPath, id, ownerOnly: true);
            }

            if (checkedCopy != id)
            {
                AtomicFile.WriteAllText(copyPath, WithDigest(id), ownerOnly: true);
            }
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The device id will last for this run only: {error.Message}");
        }
    }

    static string? Read(string path)
    {
        try
        {
            return File.Exists(path) && RegularFile.ReadAllText(path, LargestFile).Trim() is { Length: > 0 } text ? text : null;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"Could not read {path}: {error.Message}");
            return null;
        }
    }

    /// <summary>An id as this game makes them or a host gives them, not a file's worth of damage.</summary>
    static bool IsWellFormed(string id) => id.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '-' or '_');

    /// <summary>Whether the login or the café of an earlier run lies in the folder under this id's names.</summary>
    static bool HasFilesUnder(string id) =>
        new[] { Constants.LoginFileKind, Constants.UserFileKind }.Any(kind => File.Exists(ReturnedDataSerialiser.PathOf(Constants.HashedFileName(kind, id))));

    static string Digest(string id) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..DigestDigits];

    static string WithDigest(string id) => $"{id}\n{Digest(id)}\n";

    /// <summary>The id in a copy whose digest still matches it, else null.</summary>
    static string? Checked(string copy) =>
        copy.Split('\n', StringSplitOptions.TrimEntries) is [var id, var digest, ..] && id.Length > 0 && digest == Digest(id)
            ? id
            : null;
}
