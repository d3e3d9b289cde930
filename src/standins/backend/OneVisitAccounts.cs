using System.Globalization;

namespace Pawlour.StandIns;

/// <summary>
/// The accounts at rest that have not come back (<see cref="BackendUser.HasComeBack"/>), which are the ones that may go
/// for good when room runs out: a crowd of made-up accounts is made of them, and a player who came back on a later day
/// is never among them. Each has an entry
/// file named by its account's digest that holds when it was last seen, the size of its file and the digests of its
/// devices, a line each, and on the first line beside when it was seen when it was made, when a world was last written
/// and whether it was counted one of a crowd (<see cref="BackendUser.OfACrowd"/>). The entries are read once and
/// then kept in memory, oldest first, with their sizes' sum.
/// </summary>
sealed class OneVisitAccounts(string folder)
{
    const long EntryLength = 4 << 10;

    List<Entry>? entries;

    public sealed record Entry(
        string AccountDigest, long LastSeen, long Size, string[] DeviceDigests, long CreatedOn, long LastSaved, bool OfACrowd);

    /// <summary>The bytes of the files of the accounts at rest that have not come back.</summary>
    public long Bytes
    {
        get
        {
            _ = Entries;
            return field;
        }

        private set;
    }

    /// <summary>Every entry, oldest first.</summary>
    public IReadOnlyList<Entry> All => Entries;

    List<Entry> Entries => entries ??= Load();

    /// <summary>Writes the entry, in place of any the account had; one that cannot be written leaves the old as it was.</summary>
    public void Add(Entry entry)
    {
        long[] times = [entry.LastSeen, entry.CreatedOn, entry.LastSaved, entry.OfACrowd ? 1 : 0];
        var first = string.Join(' ', times.Select(time => time.ToString(CultureInfo.InvariantCulture)));
        AtomicFile.WriteAllText(
            PathOf(entry.AccountDigest),
            string.Join('\n', [first, entry.Size.ToString(CultureInfo.InvariantCulture), .. entry.DeviceDigests]),
            ownerOnly: true);
        Drop(entry.AccountDigest);
        var at = Entries.FindLastIndex(other => other.LastSeen <= entry.LastSeen) + 1;
        Entries.Insert(at, entry);
        Bytes += entry.Size;
    }

    /// <summary>Forgets the account's entry, when it wakes or goes; nothing when it has none.</summary>
    public void Remove(string accountDigest)
    {
        File.Delete(PathOf(accountDigest));
        Drop(accountDigest);
    }

    void Drop(string accountDigest)
    {
        if (Entries.FindIndex(entry => entry.AccountDigest == accountDigest) is >= 0 and var at)
        {
            Bytes -= Entries[at].Size;
            Entries.RemoveAt(at);
        }
    }

    string PathOf(string accountDigest) => Path.Combine(Directory.CreateDirectory(folder).FullName, accountDigest);

    /// <summary>
    /// Reads every entry and sets their sizes' sum once, at the end: <see cref="Bytes"/> reads the entries first, which
    /// while they load would load them again, each time one deeper, until the system ran out of open files.
    /// </summary>
    List<Entry> Load()
    {
        List<Entry> loaded = [];
        if (Directory.Exists(folder))
        {
            foreach (var path in Directory.EnumerateFiles(folder))
            {
                if (Read(path) is { } entry)
                {
                    loaded.Add(entry);
                }
            }
        }

        Bytes = loaded.Sum(entry => entry.Size);
        return [.. loaded.OrderBy(entry => entry.LastSeen)];
    }

    /// <summary>
    /// Null for an entry that cannot be read; its account then stays at rest, as one that came back would. An entry from
    /// before the making was kept counts as made when it was last seen, which for an account that has not come back is
    /// less than a day out; one from before saves and crowds were kept, as never saved since and of no crowd.
    /// </summary>
    static Entry? Read(string path)
    {
        try
        {
            var lines = RegularFile.ReadAllText(path, EntryLength).Split('\n');
            var times = lines[0].Split(' ')
                .Select(time => long.TryParse(time, NumberStyles.None, CultureInfo.InvariantCulture, out var read) ? read : -1)
                .ToArray();
            return lines.Length >= 2 && times.Length <= 4 && !times.Contains(-1)
                && long.TryParse(lines[1], NumberStyles.None, CultureInfo.InvariantCulture, out var size)
                    ? new(Path.GetFileName(path), times[0], size, lines[2..], CreatedOn: times[Math.Min(1, times.Length - 1)],
                        LastSaved: times.ElementAtOrDefault(2), OfACrowd: times.ElementAtOrDefault(3) == 1)
                    : null;
        }
        catch (Exception error) when (AtomicFile.IsFileError(error))
        {
            return null;
        }
    }
}
