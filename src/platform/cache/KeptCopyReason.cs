namespace Nimbrel;

/// <summary>Why the local copy of a café was moved aside.</summary>
public enum KeptCopyReason
{
    /// <summary>The copy could not be read.</summary>
    Damaged,

    /// <summary>The copy belongs to another account than the one that logged in, as after the server started afresh.</summary>
    OtherAccount,

    /// <summary>
    /// The server's copy of the same account's café won the load, under a number as high or higher and with as much
    /// experience or more, and holds another world than this device's: a later save than the one on the device.
    /// </summary>
    ReplacedByServer,

    /// <summary>The server's copy, under a newer save, held less than this device's, so this device's stayed.</summary>
    ServerBehind,

    /// <summary>The player logged out.</summary>
    LoggedOut,

    /// <summary>
    /// The server no longer knew the account and opened a new one under the same login; this device's café carries on
    /// in it, and the copy kept is the one the old account held.
    /// </summary>
    CarriedOver,
}
