namespace Pawlour.StandIns;

/// <summary>
/// Each login with a new id makes an account, so a caller making up ids must neither fill the backend's memory nor
/// keep anybody else from starting. The callers cannot be told apart: on loopback, every program on the machine comes
/// from the same address, and whatever else a request carries is the caller's to choose. So no caller is turned away
/// for being one of a crowd; instead the backend holds a bounded number of accounts, and the one idle longest rests
/// to make room, waking whole at its next call. Those at rest that were logged in to only once, as a crowd's are, go
/// for good, oldest first, past their bound or when the disk runs short, and on a short disk so do those held that
/// nobody has called for a while; so a crowd cannot fill the disk for good, and a player who came back is never
/// removed. Only a disk too full for more even then turns a new account away.
/// </summary>
/// <param name="insideTheGame">
/// The backend runs in the game on the player's own folder, whose accounts are all the player's: none goes for the disk.
/// </param>
sealed class AccountRoom(BackendStore store, AccountLimits limits, bool insideTheGame)
{
    /// <summary>
    /// How long, in seconds, a held account logged in to once goes uncalled before it may give way to a short disk. The
    /// game saves to its server every 30 seconds unless its player chose otherwise, so an account in play is seen twenty
    /// times over in this while, and one left this long is no game that is running; a crowd's accounts, made one after
    /// another, pass it ten minutes after they were made, and the way in opens again by itself.
    /// </summary>
    const long IdleBeforeGivingWay = 10 * 60;

    /// <summary>Whether the disk has room for one more account beside the saves of those there are.</summary>
    public bool HasRoomForNew(long now) => KeepDiskFloor(caller: null, now);

    /// <summary>Lets the longest idle accounts rest until the rest are within the limits; the caller's own never does.</summary>
    public void MakeRoom(BackendUser caller, long now)
    {
        while ((store.Users.Count > limits.Held || store.HeldBytes > limits.HeldBytes)
            && store.Users.Where(user => user != caller).MinBy(user => user.LastSeen) is { } idle)
        {
            if (!store.Rest(idle))
            {
                break;
            }
        }

        while (store.OneVisitBytes > limits.OneVisitRestingBytes && store.GiveWay())
        {
        }

        if (!insideTheGame)
        {
            KeepDiskFloor(caller, now);
        }
    }

    /// <summary>
    /// On a disk short of the floor, the accounts logged in to once go for good, oldest first, until it is above it:
    /// first those at rest, which rested for being idler than any held, then those held that have been idle for
    /// <see cref="IdleBeforeGivingWay"/>, never the caller's. False when the disk stays short.
    /// </summary>
    bool KeepDiskFloor(BackendUser? caller, long now)
    {
        try
        {
            var free = store.FreeBytes;
            if (free >= limits.DiskFloor)
            {
                return true;
            }

            var idle = store.Users
                .Where(user => user.Logins == 1 && user != caller && now - user.LastSeen >= IdleBeforeGivingWay)
                .OrderBy(user => user.LastSeen)
                .ToList();

            // Nobody's account goes for nothing: when all of them together would not make room, none does.
            if (free + store.OneVisitBytes + idle.Sum(store.SizeOf) < limits.DiskFloor)
            {
                return false;
            }

            var next = 0;
            while (store.FreeBytes < limits.DiskFloor)
            {
                if (store.GiveWay())
                {
                    continue;
                }

                if (next == idle.Count)
                {
                    return false;
                }

                store.Delete(idle[next++]);
            }

            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A system that cannot say leaves the disk itself to refuse the write.
            return true;
        }
    }
}
