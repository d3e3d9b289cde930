namespace Pawlour.StandIns;

/// <summary>
/// Each login with a new id makes an account, so a caller making up ids must neither fill the backend's memory nor
/// keep anybody else from starting. The callers cannot be told apart: on loopback, every program on the machine comes
/// from the same address, and whatever else a request carries is the caller's to choose. So no caller is turned away
/// for being one of a crowd; instead the backend holds a bounded number of accounts, and the one idle longest rests
/// to make room, waking whole at its next call. What the backend can tell is when an account was made and when it was
/// seen: a crowd makes its accounts within the day it runs, and may log in to each as often as it likes, but cannot
/// make one older. So an account counts as come back only once seen on a later day (<see cref="BackendUser.HasComeBack"/>).
/// Those at rest that have not come back go for good, oldest first, past their bound; when the disk runs short, they
/// and those held that nobody has called for a while go, the largest first; so a crowd cannot fill the disk for good,
/// a player's café of tens of kilobytes outlasts a crowd's far bigger made-up worlds, and a player who came back is
/// never removed. Only a disk too full for more even then turns a new account away.
/// </summary>
/// <param name="insideTheGame">
/// The backend runs in the game on the player's own folder, whose accounts are all the player's: none goes for the disk.
/// </param>
sealed class AccountRoom(BackendStore store, AccountLimits limits, bool insideTheGame)
{
    /// <summary>
    /// How long, in seconds, a held account that has not come back goes uncalled before it may give way to a short disk.
    /// The game saves to its server every 30 seconds unless its player chose otherwise, so an account in play is seen
    /// twenty times over in this while, and one left this long is no game that is running; a crowd's accounts, made one
    /// after another, pass it ten minutes after they were made, and the way in opens again by itself.
    /// </summary>
    const long IdleBeforeGivingWay = 10 * 60;

    /// <summary>
    /// Sizes are weighed in steps of a disk block, which is what a file takes and gives back, so that accounts a few bytes
    /// apart, as a crowd's are, count as one size and go the idlest first.
    /// </summary>
    const long SizeStep = 4 << 10;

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
    /// On a disk short of the floor, the accounts that have not come back go for good, the largest first (of those the
    /// same size to a <see cref="SizeStep"/>, the idlest), until it is above it: those at rest, which rested for being
    /// idler than any held, and those held that have been idle for <see cref="IdleBeforeGivingWay"/>, never the
    /// caller's. So the fewest go, and a real café of tens of kilobytes goes only after every bigger one. False when
    /// the disk stays short.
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

            var resting = store.OneVisitResting
                .Select(entry => (entry.Size, entry.LastSeen, Go: (Action)(() => store.GiveWay(entry))));
            var held = store.Users
                .Where(user => !user.HasComeBack() && user != caller && now - user.LastSeen >= IdleBeforeGivingWay)
                .Select(user => (Size: store.SizeOf(user), user.LastSeen, Go: (Action)(() => store.Delete(user))));
            var idle = resting.Concat(held)
                .OrderByDescending(account => account.Size / SizeStep)
                .ThenBy(account => account.LastSeen)
                .ToList();

            // Nobody's account goes for nothing: when all of them together would not make room, none does.
            if (free + idle.Sum(account => account.Size) < limits.DiskFloor)
            {
                return false;
            }

            foreach (var account in idle)
            {
                if (store.FreeBytes >= limits.DiskFloor)
                {
                    break;
                }

                account.Go();
            }

            return store.FreeBytes >= limits.DiskFloor;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A system that cannot say leaves the disk itself to refuse the write.
            return true;
        }
    }
}
