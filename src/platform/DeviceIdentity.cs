using System.Security.Cryptography;
using System.Text;

namespace Nimbrel;

/// <summary>
/// The device's id, kept in the data folder twice: plainly in <c>device.id</c>, and in a copy that carries a digest of
/// the id. The server knows a guest by the device that made the account, so a lost or garbled id would lock the player
/// out of their own café; the copy that still matches its digest puts it back.
/// </summary>
static class DeviceIdentity
{
    const string IdFile = "device.id";
    const string CopyFile = "device.id.copy";
    const int LargestFile = 4096;
    const int DigestDigits = 16;

    /// <summary>The id in the folder, put back from whichever copy is whole; a new one when neither is.</summary>
    public static string LoadOrMake()
    {
        var folder = Runtime.Current.DataFolder;
        var (idPath, copyPath) = (Path.Combine(folder, IdFile), Path.Combine(folder, CopyFile));
        var stored = Read(idPath);
        var checkedCopy = Read(copyPath) is { } copy ? Checked(copy) : null;
        var id = checkedCopy ?? stored ?? Guid.NewGuid().ToString("N");
        if (stored != null && checkedCopy != null && stored != checkedCopy)
        {
            Log.Warning($"{idPath} did not hold this device's id, which its copy has put back.");
        }
        else if (stored == null && checkedCopy != null)
        {
            Log.Warning($"{idPath} was missing, and its copy has put it back.");
        }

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

        return id;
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

    static string Digest(string id) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)))[..DigestDigits];

    static string WithDigest(string id) => $"{id}\n{Digest(id)}\n";

    /// <summary>The id in a copy whose digest still matches it, else null.</summary>
    static string? Checked(string copy) =>
        copy.Split('\n', StringSplitOptions.TrimEntries) is [var id, var digest, ..] && id.Length > 0 && digest == Digest(id)
            ? id
            : null;
}
