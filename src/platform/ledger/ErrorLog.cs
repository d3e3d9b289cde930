namespace Nimbrel;

/// <summary>A report of an error that the player was shown.</summary>
public sealed class ErrorLog : IEnqueable
{
    public int code { get; set; }
    public int version { get; set; }
    public string? msg { get; set; }
    public string? trace { get; set; }
    public string? console { get; set; }
    public string? userdata { get; set; }
    public string? build { get; set; }
    public bool android { get; set; }
    public string? model { get; set; }
    public string? hacks_version { get; set; }
}
