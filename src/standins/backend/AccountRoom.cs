namespace Pawlour.StandIns;

/// <summary>
/// Each login with a new id makes an account, so a caller making up ids must neither fill the backend's memory nor
/// keep anybody else from starting. The callers cannot be told apart: on loopback, every program on the machine comes
/// from the same address, and whatever else a request carries is the caller's to choose. So no caller is turned away
/// for being one of a crowd; instead the backend holds a bounded number of accounts, and the one idle longest rests
/// to make room, waking whole at its next call. Those at rest that were logged in to only once, as a crowd's are, go
/// for good, oldest first, past their bound or when the disk runs short; so a crowd cannot fill the disk for good, and
/// a player who came back is never removed. Only a disk too full for more even then turns a new account away.
/// </summary>
sealed class AccountRoom(BackendStore store, AccountLimits limits)
{
    /// <summary>Whether the disk has room for one more account beside the saves of those there are.</summary>
    public bool HasRoomForNew()
    {
        try
        {
            // Nobody's account goes for nothing: when all of them together would not make room, none does.
            var free = store.FreeBytes;
            if (free < limits.DiskFloor && free + store.OneVisitBytes < limits.DiskFloor)
            {
                return false;
            }

            while (store.FreeBytes < limits.DiskFloor)
            {
                if (!store.GiveWay())
                {
                    return false;
                }
            }

            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A system that cannot say leaves the disk itself to refuse the write.
            return true;
        }
    }

    /// <summary>Lets the longest idle accounts rest until the rest are within the limits; the caller's own never does.</summary>
    public void MakeRoom(BackendUser caller)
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
    }
}
