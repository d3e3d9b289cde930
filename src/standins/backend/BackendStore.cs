using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Pawlour.StandIns;

/// <summary>
/// The local backend's files: one for each user it holds, one for each user at rest, and one for the public counters.
/// A user at rest is one that was idle when room was needed: its file is moved, whole, out of the users that are read
/// and held, and it wakes when its account or its device calls again.
/// </summary>
/// <param name="freeSpace">The free bytes of the disk that holds a folder; the disk's own reading when null.</param>
sealed class BackendStore(string folder, Func<string, long>? freeSpace = null)
{
    // A user's file holds their world, which comes in requests of up to a megabyte; the counters are a hundred short keys.
    const long LargestUserFile = 64 << 20;
    const long LargestCountersFile = 1 << 20;

    // A device that holds more accounts than these has only so many looked at, or woken, at one call, so that it cannot
    // make each call cost as many files as it made up accounts; a login still wakes any. A player's device holds one.
    const int LookedAtOnce = 64;
    const int WokenAtOnce = 4;

    const string DevicesFolder = "devices";
    const string OneVisitFolder = "once";

    // A call that only reads writes when its account was seen at most once a minute, so that this outlives a restart
    // without a file written for each call; a game saves its world every 30 seconds anyway.
    const long SeenWrittenEvery = 60;

    // A mark holds the digests of an account's last few tokens, a line each.
    const long MarkLength = 4 << 10;
    const string HighestGameIdFile = "highest-game-id";

    readonly string usersFolder = Path.Combine(folder, "users");
    readonly string restingFolder = Path.Combine(folder, "resting");
    readonly string countersPath = Path.Combine(folder, "counters.json");
    readonly OneVisitAccounts oneVisit = new(Path.Combine(folder, "resting", OneVisitFolder));
    List<BackendUser>? users;

    // Digests rather than texts, which hold whole worlds.
    readonly Dictionary<string, byte[]> written = [];

    // When each held user was last seen, as its file says.
    readonly Dictionary<string, long> seenOnDisk = [];

    // The size of each held user's file, and their sum.
    readonly Dictionary<string, long> sizes = [];

    public IReadOnlyList<BackendUser> Users => users ??= LoadUsers();

    /// <summary>The bytes of the files of the users held, who are all in memory.</summary>
    public long HeldBytes { get; private set; }

    public Dictionary<string, int> Counters
    {
        get => File.Exists(countersPath) ? Load<Dictionary<string, int>>(countersPath, LargestCountersFile) ?? [] : [];
        set => AtomicFile.WriteAllText(countersPath, MessageJson.Write(value));
    }

    /// <summary>The highest game id that any user held or at rest has, so that a new one is never given twice.</summary>
    public uint HighestGameId => Math.Max(Users.Select(user => user.GameId).DefaultIfEmpty().Max(), RestedGameId());

    /// <summary>The bytes of the files of the accounts at rest that have not come back.</summary>
    public long OneVisitBytes => oneVisit.Bytes;

    /// <summary>The accounts at rest that have not come back, oldest first.</summary>
    public IReadOnlyList<OneVisitAccounts.Entry> OneVisitResting => oneVisit.All;

    /// <summary>The free space on the disk that holds the files.</summary>
    public long FreeBytes => (freeSpace ?? DiskFree)(Directory.CreateDirectory(folder).FullName);

    /// <summary>The bytes of the file of a user held; 0 for one that is not.</summary>
    public long SizeOf(BackendUser user) => sizes.GetValueOrDefault(user.Id);

    /// <summary>Writes the user's file, unless it would come out the same as the last time.</summary>
    public void Save(BackendUser user)
    {
        var bytes = Encoding.UTF8.GetBytes(MessageJson.Write(user));
        var digest = SHA256.HashData(bytes);
        if (!written.TryGetValue(user.Id, out var last) || !last.AsSpan().SequenceEqual(digest))
        {
            AtomicFile.WriteAllBytes(PathOf(user), bytes, ownerOnly: true);
            written[user.Id] = digest;
        }

        seenOnDisk[user.Id] = user.LastSeen;

        if (users?.Contains(user) == false)
        {
            users.Add(user);
        }

        Sized(user, bytes.Length);
    }

    /// <summary>
    /// Writes down when a held user was seen, once it is <see cref="SeenWrittenEvery"/> past what its file says; a disk
    /// that cannot take it leaves it in memory, as before, rather than fail the call.
    /// </summary>
    public void KeepSeen(BackendUser user)
    {
        if (users?.Contains(user) != true || user.LastSeen - seenOnDisk.GetValueOrDefault(user.Id) < SeenWrittenEvery)
        {
            return;
        }

        try
        {
            Save(user);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The backend keeps when the account {user.Id} was seen in memory only: {error.Message}");
        }
    }

    /// <summary>Counts a held user one of a crowd for good, in memory at once and in its file when the disk takes it.</summary>
    public void CountInCrowd(BackendUser user)
    {
        user.OfACrowd = true;
        try
        {
            Save(user);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The backend counts the account {user.Id} one of a crowd in memory only: {error.Message}");
        }
    }

    /// <summary>Counts an account at rest one of a crowd for good; its entry stays as it was when the disk cannot take it.</summary>
    public void CountInCrowd(OneVisitAccounts.Entry entry)
    {
        try
        {
            oneVisit.Add(entry with { OfACrowd = true });
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The backend cannot count an account at rest one of a crowd: {error.Message}");
        }
    }

    public void Delete(BackendUser user)
    {
        File.Delete(PathOf(user));
        Forget(user);
    }

    /// <summary>Drops the changes of a request that failed before it could save them.</summary>
    public void Revert()
    {
        users = null;
        sizes.Clear();
        HeldBytes = 0;
    }

    /// <summary>
    /// Moves the user's file to rest, never over another file: first a mark under each of its devices, then the file
    /// itself, so that a crash between the two leaves only a mark that leads nowhere. False when it could not be moved.
    /// </summary>
    public bool Rest(BackendUser user)
    {
        var resting = RestingPath(user.AccountId);
        var marks = user.Devices.Select(device => Path.Combine(DeviceMarks(device), Digest(user.AccountId))).ToList();
        try
        {
            foreach (var mark in marks)
            {
                AtomicFile.WriteAllText(mark, string.Join('\n', user.TokenDigests), ownerOnly: true);
            }

            if (user.GameId > RestedGameId())
            {
                AtomicFile.WriteAllText(Path.Combine(restingFolder, HighestGameIdFile), user.GameId.ToString(CultureInfo.InvariantCulture));
            }

            if (!user.HasComeBack())
            {
                var size = sizes.GetValueOrDefault(user.Id);
                oneVisit.Add(new(
                    Digest(user.AccountId), user.LastSeen, size, [.. user.Devices.Select(Digest)], user.CreatedOn, user.LastSaved, user.OfACrowd));
            }

            File.Move(PathOf(user), resting, overwrite: false);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The backend keeps the account {user.Id} held, as it cannot move it to rest: {error.Message}");
            marks.ForEach(File.Delete);
            oneVisit.Remove(Digest(user.AccountId));
            return false;
        }

        Forget(user);
        return true;
    }

    /// <summary>
    /// Removes for good an account at rest that has not come back: its file, then its marks and its entry, so that a
    /// crash between leaves only marks that lead nowhere.
    /// </summary>
    public void GiveWay(OneVisitAccounts.Entry entry)
    {
        File.Delete(Path.Combine(restingFolder, $"{entry.AccountDigest}.json"));
        foreach (var device in entry.DeviceDigests)
        {
            File.Delete(Path.Combine(restingFolder, DevicesFolder, device, entry.AccountDigest));
        }

        oneVisit.Remove(entry.AccountDigest);
    }

    /// <summary>Wakes the account with this id, if it rests; null when it does not.</summary>
    public BackendUser? WakeAccount(string accountId) => Wake(Digest(accountId));

    /// <summary>Wakes the accounts that rest under this device, up to <see cref="WokenAtOnce"/>.</summary>
    public void WakeDevice(string device)
    {
        foreach (var mark in Marks(device).Take(WokenAtOnce).ToList())
        {
            Wake(Path.GetFileName(mark), mark);
        }
    }

    /// <summary>
    /// Wakes the account resting under this device that the token, by its digest, opens; null when none does. Its mark
    /// holds the account's token digests, so that a token that opens nothing wakes nothing.
    /// </summary>
    public BackendUser? WakeByToken(string device, string tokenDigest) =>
        Marks(device).Take(LookedAtOnce).FirstOrDefault(mark => TokensIn(mark).Contains(tokenDigest)) is { } opened
            ? Wake(Path.GetFileName(opened), opened)
            : null;

    static long DiskFree(string path) => new DriveInfo(path).AvailableFreeSpace;

    static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..32];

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

    static string[] TokensIn(string mark)
    {
        try
        {
            return RegularFile.ReadAllText(mark, MarkLength).Split('\n');
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return [];
        }
    }

    /// <param name="mark">The mark that led here, which goes when it leads nowhere, as after a crash while resting.</param>
    BackendUser? Wake(string accountDigest, string? mark = null)
    {
        var resting = Path.Combine(restingFolder, $"{accountDigest}.json");
        if (!File.Exists(resting))
        {
            if (mark != null)
            {
                File.Delete(mark);
            }

            return null;
        }

        // An unusable file stays where it is, with its marks.
        if (Load<BackendUser>(resting, LargestUserFile) is not { } user)
        {
            return null;
        }

        try
        {
            File.Move(resting, PathOf(user), overwrite: false);
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            Log.Warning($"The backend cannot wake the account {user.Id}: {error.Message}");
            return null;
        }

        foreach (var device in user.Devices)
        {
            File.Delete(Path.Combine(DeviceMarks(device), accountDigest));
        }

        oneVisit.Remove(accountDigest);

        _ = Users;
        users!.Add(user);
        Sized(user, new FileInfo(PathOf(user)).Length);
        seenOnDisk[user.Id] = user.LastSeen;
        return user;
    }

    uint RestedGameId()
    {
        var path = Path.Combine(restingFolder, HighestGameIdFile);
        try
        {
            return File.Exists(path) && uint.TryParse(RegularFile.ReadAllText(path, 16), NumberStyles.None, CultureInfo.InvariantCulture, out var highest)
                ? highest
                : 0;
        }
        catch (RefusedFileException)
        {
            return 0;
        }
    }

    void Sized(BackendUser user, long size)
    {
        HeldBytes += size - sizes.GetValueOrDefault(user.Id);
        sizes[user.Id] = size;
    }

    void Forget(BackendUser user)
    {
        written.Remove(user.Id);
        seenOnDisk.Remove(user.Id);
        users?.Remove(user);
        HeldBytes -= sizes.GetValueOrDefault(user.Id);
        sizes.Remove(user.Id);
    }

    string PathOf(BackendUser user) => Path.Combine(usersFolder, $"{user.Id}.json");

    string RestingPath(string accountId) => Path.Combine(Directory.CreateDirectory(restingFolder).FullName, $"{Digest(accountId)}.json");

    IEnumerable<string> Marks(string device) =>
        device != "" && Directory.Exists(DeviceMarks(device)) ? Directory.EnumerateFiles(DeviceMarks(device)) : [];

    string DeviceMarks(string device) => Path.Combine(restingFolder, DevicesFolder, Digest(device));

    List<BackendUser> LoadUsers()
    {
        if (!Directory.Exists(usersFolder))
        {
            return [];
        }

        List<BackendUser> loaded = [];
        foreach (var path in Directory.GetFiles(usersFolder, "*.json"))
        {
            if (Load<BackendUser>(path, LargestUserFile) is { } user)
            {
                loaded.Add(user);
                Sized(user, new FileInfo(path).Length);
                seenOnDisk[user.Id] = user.LastSeen;
            }
        }

        return [.. loaded.OrderBy(user => user.GameId)];
    }
}
