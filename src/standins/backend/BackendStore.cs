using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Pawlour.StandIns;

/// <summary>The local backend's files: one for each user, and one for the public counters.</summary>
sealed class BackendStore(string folder)
{
    // A user's file holds their world, which comes in requests of a few megabytes; the counters are a hundred short keys.
    const long LargestUserFile = 64 << 20;
    const long LargestCountersFile = 1 << 20;

    readonly string usersFolder = Path.Combine(folder, "users");
    readonly string countersPath = Path.Combine(folder, "counters.json");
    List<BackendUser>? users;

    // Digests rather than texts, which hold whole worlds.
    readonly Dictionary<string, byte[]> written = [];

    public IReadOnlyList<BackendUser> Users => users ??= LoadUsers();

    public Dictionary<string, int> Counters
    {
        get => File.Exists(countersPath) ? Load<Dictionary<string, int>>(countersPath, LargestCountersFile) ?? [] : [];
        set => AtomicFile.WriteAllText(countersPath, MessageJson.Write(value));
    }

    /// <summary>Writes the user's file, unless it would come out the same as the last time.</summary>
    public void Save(BackendUser user)
    {
        var text = MessageJson.Write(user);
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(text));
        if (!written.TryGetValue(user.Id, out var last) || !last.AsSpan().SequenceEqual(digest))
        {
            AtomicFile.WriteAllText(PathOf(user), text, ownerOnly: true);
            written[user.Id] = digest;
        }

        if (users?.Contains(user) == false)
        {
            users.Add(user);
        }
    }

    public void Delete(BackendUser user)
    {
        File.Delete(PathOf(user));
        written.Remove(user.Id);
        users?.Remove(user);
    }

    /// <summary>Drops the changes of a request that failed before it could save them.</summary>
    public void Revert() => users = null;

    /// <summary>Null, with a warning, for a file that is damaged or is no plain file of a fair size.</summary>
    /// <exception cref="IOException">The file cannot be read just now.</exception>
    static T? Load<T>(string path, long largest) where T : class
    {
        try
        {
            return MessageJson.Read<T>(RegularFile.ReadAllText(path, largest));
        }
        catch (Exception error) when (error is JsonException or RefusedFileException)
        {
            Log.Warning($"The backend is passing over the unusable file {path}: {error.Message}");
            return null;
        }
    }

    string PathOf(BackendUser user) => Path.Combine(usersFolder, $"{user.Id}.json");

    List<BackendUser> LoadUsers() => Directory.Exists(usersFolder)
        ? [.. Directory.GetFiles(usersFolder, "*.json").Select(path => Load<BackendUser>(path, LargestUserFile)).OfType<BackendUser>().OrderBy(u => u.GameId)]
        : [];
}
