namespace Nimbrel;

/// <summary>Why the local copy of a café was moved aside.</summary>
public enum KeptCopyReason
{
    /// <summary>The copy could not be read.</summary>
    Damaged,

    /// <summary>The copy belongs to another account than the one that logged in, as after the server started afresh.</summary>
    OtherAccount,

    /// <summary>The server's copy won the load and holds another world than this device's.</summary>
    ReplacedByServer,

    /// <summary>The server's copy, under a newer save, held less than this device's, so this device's stayed.</summary>
    ServerBehind,

    /// <summary>The player logged out.</summary>
    LoggedOut,
}
