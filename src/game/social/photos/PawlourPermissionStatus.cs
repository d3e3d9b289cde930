namespace Pawlour;

/// <summary>The player's answer to a request for a permission.</summary>
public enum PawlourPermissionStatus
{
    Granted = 0,
    Denied = 1,
    PermanentlyDenied = 2,
    Unknown = 3,
}
