namespace Pawlour.StandIns;

/// <summary>
/// Each login with a new id makes an account, so a caller making up ids must not fill the disk, nor keep anybody else
/// from starting. A caller is known by its address, which it cannot choose as it chooses its device id: each address
/// may open a few accounts in a while and hold a bounded number, and once the backend holds as many as it keeps, the
/// oldest account that holds no café gives way to the newcomer.
/// </summary>
sealed class NewAccountGate(BackendStore store, Func<DateTime> utcNow, AccountLimits limits)
{
    static readonly TimeSpan ForgetEvery = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, Queue<DateTime>> openedByAddress = [];
    DateTime lastForgotten;

    /// <summary>Whether the address may open one more account; if so, it counts as opened.</summary>
    public bool TryOpen(string address)
    {
        var now = utcNow();
        if (now - lastForgotten >= ForgetEvery)
        {
            // Now and then rather than at every login, which under a flood of callers would cost a scan each.
            lastForgotten = now;
            foreach (var other in openedByAddress.Where(pair => Forget(pair.Value, now) == 0).Select(pair => pair.Key).ToList())
            {
                openedByAddress.Remove(other);
            }
        }

        var opened = openedByAddress.GetValueOrDefault(address) ?? [];
        Forget(opened, now);
        if (opened.Count >= limits.OpenedInWindow
            || (store.Users.Count(user => user.OpenedFrom == address) >= limits.HeldPerAddress && !MakeRoom(address))
            || (store.Users.Count >= limits.Kept && !MakeRoom(address: null)))
        {
            return false;
        }

        opened.Enqueue(now);
        openedByAddress[address] = opened;
        return true;
    }

    /// <summary>Drops the openings that are older than the window, and gives how many are left.</summary>
    static int Forget(Queue<DateTime> opened, DateTime now)
    {
        while (opened.TryPeek(out var at) && now - at >= AccountLimits.Window)
        {
            opened.Dequeue();
        }

        return opened.Count;
    }

    /// <summary>
    /// An account that was never saved, or saved only a new café, holds nothing to lose: made up, or left before
    /// its first customer. The oldest of them, of this address or of anybody's, goes.
    /// </summary>
    bool MakeRoom(string? address)
    {
        var unused = store.Users
            .Where(user => (address == null || user.OpenedFrom == address)
                && ((user.SaveSequence == 0 && user.World == null) || user.HoldsNoCafe))
            .MinBy(user => user.CreatedOn);
        if (unused == null)
        {
            return false;
        }

        store.Delete(unused);
        return true;
    }
}
