namespace Nimbrel;

/// <summary>One way of signing in to a user.</summary>
public record struct UserAccountStruct
{
    public string? user_id { get; set; }
    public int account_type { get; set; }
    public string? account_id { get; set; }
    public string? username { get; set; }
}
