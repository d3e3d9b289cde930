namespace Pawlour.StandIns;

/// <summary>
/// How many accounts the local backend lets one caller open and hold, a caller being known by its address. The
/// defaults keep a crowd of made-up accounts from filling the backend; a test that plays many new players from one
/// address raises them.
/// </summary>
/// <param name="OpenedInWindow">New accounts that one address may open in <see cref="Window"/>.</param>
/// <param name="HeldPerAddress">Accounts that one address may hold; past them, one of its own that holds no café gives way.</param>
/// <param name="Kept">Accounts that the backend holds in all; past them, the oldest that holds no café gives way.</param>
public sealed record AccountLimits(int OpenedInWindow = 5, int HeldPerAddress = 50, int Kept = 1000)
{
    public static readonly TimeSpan Window = TimeSpan.FromMinutes(10);
}
