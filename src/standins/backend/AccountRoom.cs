namespace Pawlour.StandIns;

/// <summary>
/// Each login with a new id makes an account, so a caller making up ids must neither fill the backend's memory nor keep
/// anybody else from starting. The callers cannot be told apart: on loopback, every program on the machine comes from
/// the same address, and whatever else a request carries is the caller's to choose. So no caller is turned away for
/// being one of a crowd; instead the backend holds a bounded number of accounts, and the one idle longest rests to make
/// room, waking whole at its next call. What the backend can tell is when an account was made and when it was seen: a
/// crowd makes its accounts within the day it runs, and may log in to each as often as it likes, but cannot make one
/// older. So an account counts as come back only once seen on a later day (<see cref="BackendUser.HasComeBack"/>).
/// Those at rest that have not come back go for good past their bound, and when the disk runs short, in one order: a
/// crowd's accounts, many made within half an hour, go first, busy or not, those made and left first, then those that
/// have not saved a world lately, then the rest, largest first; an account once counted one of a crowd stays one, so
/// that the few a crowd leaves cannot hold the disk. Then, of the others that have not come back, held or at rest, those
/// nobody has called for ten minutes, the largest first. Resting says only that the account was idler than a thousand
/// others, which a crowd's newest accounts make of a player between two saves, so it is no reason to go at once. So a
/// crowd cannot fill the disk for good, even while it keeps its accounts busy, a player who started alone or saves as a
/// game does outlasts it, a game in play never goes for its size, and a player who came back is never removed. Only a
/// disk too full for more even then turns a new account away: so some twenty busy accounts of no crowd, on a disk that
/// something else filled, keep newcomers out for as long as they are called for and ten minutes after, on purpose,
/// since active players are not removed to let a newcomer in; the way opens once they idle or the disk has room.
/// </summary>
/// <param name="insideTheGame">
/// The backend runs in the game on the player's own folder, whose accounts are all the player's: none goes for the disk.
/// </param>
sealed class AccountRoom(BackendStore store, AccountLimits limits, bool insideTheGame)
{
    /// <summary>
    /// How long, in seconds, an account that has not come back, of no crowd, held or at rest, goes uncalled before it may give way to a short
    /// disk. The game saves to its server every 30 seconds unless its player chose otherwise, so an account in play is
    /// seen twenty times over in this while, and one left this long is no game that is running; a crowd's accounts,
    /// made one after another, pass it ten minutes after they were made, and the way in opens again by itself.
    /// </summary>
    const long IdleBeforeGivingWay = 10 * 60;

    /// <summary>
    /// Sizes are weighed in steps of a disk block, which is what a file takes and gives back, so that accounts a few
    /// bytes apart, as a crowd's are, count as one size and go the idlest first.
    /// </summary>
    const long SizeStep = 4 << 10;

    /// <summary>
    /// How close in time, in seconds, accounts made by one crowd are: a program makes hundreds in a minute, and a
    /// loopback server's real players are a few, who start their cafés hours or days apart.
    /// </summary>
    const long CrowdWindow = 30 * 60;

    /// <summary>
    /// How long after it was made, in seconds, an account must have been seen again to be more than made and left: the
    /// game saves as it logs in and then every 30 seconds.
    /// </summary>
    const long SeenOnlyAsMade = 30;

    /// <summary>How many others made within <see cref="CrowdWindow"/> make an account one of a crowd.</summary>
    const int CrowdOthers = 20;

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

        if (store.OneVisitBytes > limits.OneVisitRestingBytes)
        {
            // Past their bound the accounts at rest go in the same order as for a short disk, so a crowd made after a
            // player who started alone cannot push the player's café off the end for being the oldest at rest.
            foreach (var account in GivingWay(caller, now).Where(account => account.AtRest))
            {
                if (store.OneVisitBytes <= limits.OneVisitRestingBytes)
                {
                    break;
                }

                account.Go!();
            }
        }

        if (!insideTheGame)
        {
            KeepDiskFloor(caller, now);
        }
    }

    /// <summary>
    /// On a disk short of the floor, the accounts that have not come back go for good until it is above it, never the
    /// caller's, in the order of <see cref="GivingWay"/>. False when the disk stays short.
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

            var going = GivingWay(caller, now);

            // Nobody's account goes for nothing: when all of them together would not make room, none does.
            if (free + going.Sum(account => account.Size) < limits.DiskFloor)
            {
                return false;
            }

            foreach (var account in going)
            {
                if (store.FreeBytes >= limits.DiskFloor)
                {
                    break;
                }

                account.Go!();
            }

            return store.FreeBytes >= limits.DiskFloor;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A system that cannot say leaves the disk itself to refuse the write.
            return true;
        }
    }

    /// <summary>
    /// The accounts that have not come back and may go for good, held or at rest, never the caller's, in the order they
    /// go. First a crowd's (<see cref="InCrowd"/>, or counted one before), idle or busy, since a caller that keeps its
    /// made-up accounts busy would else hold the disk for as long as it likes, in four parts:
    /// <list type="number">
    /// <item>those made and left: older than <see cref="SeenOnlyAsMade"/> and not seen since that long after they were
    /// made, while the game saves every 30 seconds from the start;</item>
    /// <item>those that have had the time to save again but have not for <see cref="IdleBeforeGivingWay"/>: a call that
    /// only reads keeps nothing going, so a crowd asked for more often than a game saves is here, whatever its size;</item>
    /// <item>those too young to have saved again, first those called for since they last saved: a game logs in, saves,
    /// and saves again half a minute in, while a crowd made at the same moment and asked for all the while shows only
    /// that it is read;</item>
    /// <item>those that saved again within <see cref="IdleBeforeGivingWay"/>, as a game in play does, the one that saved
    /// longest ago first: a game saves every 30 seconds for as long as it is played, so a crowd that saved once more and
    /// then only asks goes before it, whatever its size.</item>
    /// </list>
    /// Within the others, the largest first (of those the same size to a <see cref="SizeStep"/>, the idlest): a crowd
    /// fills the disk with worlds far bigger than a café, or else needs thousands of accounts. Then the accounts of no
    /// crowd idle for <see cref="IdleBeforeGivingWay"/>, held or at rest alike (resting says only that others were
    /// busier), the largest first (of those the same size to a <see cref="SizeStep"/>, the idlest): so the fewest go, a
    /// real café of tens of kilobytes goes only after every bigger one, and no game in play goes. Busy accounts of no
    /// crowd never go: on a disk that something else filled, a newcomer waits until they idle or the disk has room,
    /// rather than players in a game lose their cafés to let it in.
    /// </summary>
    List<Account> GivingWay(BackendUser? caller, long now)
    {
        List<Account> accounts =
        [
            .. store.OneVisitResting.Select(entry => new Account(
                entry.Size, entry.LastSeen, entry.CreatedOn, entry.LastSaved, entry.OfACrowd, atRest: true,
                () => store.GiveWay(entry), () => store.CountInCrowd(entry))),
            .. store.Users.Where(user => !user.HasComeBack()).Select(user => new Account(
                store.SizeOf(user), user.LastSeen, user.CreatedOn, user.LastSaved, user.OfACrowd, atRest: false,
                user == caller ? null : () => store.Delete(user), () => store.CountInCrowd(user))),
        ];
        var crowd = InCrowd(accounts);
        foreach (var account in crowd.Where(account => !account.OfACrowd))
        {
            account.CountInCrowd();
        }

        crowd.UnionWith(accounts.Where(account => account.OfACrowd));
        bool SavedLately(Account account) =>
            now - account.LastSaved < IdleBeforeGivingWay && account.LastSaved - account.CreatedOn >= SeenOnlyAsMade;
        int Part(Account account) =>
            now - account.CreatedOn < SeenOnlyAsMade ? 2
            : account.LastSeen - account.CreatedOn < SeenOnlyAsMade ? 0
            : SavedLately(account) ? 3
            : 1;
        return
        [
            .. accounts.Where(account => account.Go != null && crowd.Contains(account))
                .OrderBy(Part)
                .ThenByDescending(account => Part(account) == 2 && account.LastSeen > account.LastSaved)
                .ThenBy(account => Part(account) == 3 ? account.LastSaved : 0)
                .ThenByDescending(account => account.Size / SizeStep)
                .ThenBy(account => account.LastSeen),
            .. accounts.Where(account => account.Go != null && !crowd.Contains(account) && now - account.LastSeen >= IdleBeforeGivingWay)
                .OrderByDescending(account => account.Size / SizeStep)
                .ThenBy(account => account.LastSeen),
        ];
    }

    /// <summary>
    /// The accounts of a crowd: those made within <see cref="CrowdWindow"/> of at least <see cref="CrowdOthers"/>
    /// others that have not come back, counted by when they were made, which no caller can set. A player who started
    /// alone is in none.
    /// </summary>
    static HashSet<Account> InCrowd(List<Account> accounts)
    {
        var made = accounts.OrderBy(account => account.CreatedOn).ToList();
        HashSet<Account> crowd = [];
        for (int at = 0, first = 0, last = 0; at < made.Count; at++)
        {
            while (made[first].CreatedOn < made[at].CreatedOn - CrowdWindow)
            {
                first++;
            }

            while (last + 1 < made.Count && made[last + 1].CreatedOn <= made[at].CreatedOn + CrowdWindow)
            {
                last++;
            }

            if (last - first >= CrowdOthers)
            {
                crowd.Add(made[at]);
            }
        }

        return crowd;
    }

    /// <summary>
    /// An account that has not come back, held or at rest, how it goes and how it is counted one of a crowd for good;
    /// <see cref="Go"/> is null for the caller's, which stays. A class, not a record, so that two accounts alike in every
    /// figure are still two.
    /// </summary>
    sealed class Account(
        long size, long lastSeen, long createdOn, long lastSaved, bool ofACrowd, bool atRest, Action? go, Action countInCrowd)
    {
        public long LastSaved => lastSaved;

        public bool OfACrowd => ofACrowd;

        public Action CountInCrowd => countInCrowd;

        public long Size => size;

        public long LastSeen => lastSeen;

        public long CreatedOn => createdOn;

        public bool AtRest => atRest;

        public Action? Go => go;
    }
}
