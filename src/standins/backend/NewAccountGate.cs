namespace Pawlour.StandIns;

/// <summary>
/// Each login with a new id makes an account, so a caller making up ids must not fill the disk, nor keep anybody else
/// from starting: each device may open a few accounts in a while, and once the backend holds as many as it keeps, the
/// oldest that never saved a thing gives way to the newcomer.
/// </summary>
sealed class NewAccountGate(BackendStore store, Func<DateTime> utcNow)
{
    const int NewAccountsPerDevice = 5;
    const int AccountsKept = 1000;

    static readonly TimeSpan NewAccountWindow = TimeSpan.FromMinutes(10);
    static readonly TimeSpan ForgetEvery = TimeSpan.FromMinutes(1);

    readonly Dictionary<string, Queue<DateTime>> openedByDevice = [];
    DateTime lastForgotten;

    /// <summary>Whether the device may open one more account; if so, it counts as opened.</summary>
    public bool TryOpen(string device)
    {
        var now = utcNow();
        if (now - lastForgotten >= ForgetEvery)
        {
            // Now and then rather than at every login, which under a flood of made-up devices would cost a scan each.
            lastForgotten = now;
            foreach (var other in openedByDevice.Where(pair => Forget(pair.Value, now) == 0).Select(pair => pair.Key).ToList())
            {
                openedByDevice.Remove(other);
            }
        }

        var opened = openedByDevice.GetValueOrDefault(device) ?? [];
        Forget(opened, now);
        if (opened.Count >= NewAccountsPerDevice || (store.Users.Count >= AccountsKept && !MakeRoom()))
        {
            return false;
        }

        opened.Enqueue(now);
        openedByDevice[device] = opened;
        return true;
    }

    /// <summary>Drops the openings that are older than the window, and gives how many are left.</summary>
    static int Forget(Queue<DateTime> opened, DateTime now)
    {
        while (opened.TryPeek(out var at) && now - at >= NewAccountWindow)
        {
            opened.Dequeue();
        }

        return opened.Count;
    }

    /// <summary>An account that has never been saved holds no café: made up, or left before its privacy terms.</summary>
    bool MakeRoom()
    {
        if (store.Users.Where(user => user.SaveSequence == 0 && user.World == null).MinBy(user => user.CreatedOn) is not { } unused)
        {
            return false;
        }

        store.Delete(unused);
        return true;
    }
}
