namespace Nimbrel;

/// <summary>A person, across all the games of the service.</summary>
public sealed class User
{
    public uint created_on { get; set; }
    public string? email { get; set; }
    public bool emailVerified { get; set; }
    public string? id { get; set; }
    public bool maintenance { get; set; }
    public uint updated_on { get; set; }
    public string? username { get; set; }
}
