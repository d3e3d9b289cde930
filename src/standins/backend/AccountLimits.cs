namespace Pawlour.StandIns;

/// <summary>
/// How much of its accounts the local backend holds at once, all of them in memory. Past either figure the account that
/// has been idle longest rests: its file is moved aside whole and wakes at its next call, so nobody is turned away for
/// the crowd's sake. A new account is turned away only while the disk has less free than <see cref="DiskFloor"/>.
/// </summary>
/// <param name="Held">Accounts held at once.</param>
/// <param name="HeldBytes">The bytes of their files together, most of which are worlds of up to a megabyte.</param>
/// <param name="DiskFloor">The free disk kept for the saves of players who have an account already.</param>
/// <param name="OneVisitRestingBytes">
/// The bytes of the accounts at rest that have not come back on a later day; past it, and while the disk is below the
/// floor, they go for good in the order the account room gives. An account that came back is never removed.
/// </param>
/// <param name="FreeSpace">
/// The free bytes of the disk that holds the given folder: the disk's own reading unless a test plays a smaller disk.
/// </param>
public sealed record AccountLimits(
    int Held = 1000,
    long HeldBytes = 256L << 20,
    long DiskFloor = 256L << 20,
    long OneVisitRestingBytes = 1L << 30,
    Func<string, long>? FreeSpace = null);
