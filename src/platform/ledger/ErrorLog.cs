namespace Nimbrel;

/// <summary>A report of an error that the player was shown.</summary>
public sealed record ErrorLog(
    int code = 0,
    int version = 0,
    string? msg = null,
    string? trace = null,
    string? console = null,
    string? userdata = null,
    string? build = null,
    bool android = false,
    string? model = null,
    string? hacks_version = null) : IEnqueable;
