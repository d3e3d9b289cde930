using System.Text.Json;

namespace Nimbrel;

/// <summary>The account that logged in, and the bearer token for its later calls.</summary>
public sealed class LoginData : ReturnedData
{
    public UserAccountStruct userAccount { get; set; }
    public string? access_token { get; set; }

    private protected override void Read(JsonElement body)
    {
        base.Read(body);
        if (errors.Count == 0 && (string.IsNullOrEmpty(access_token) || string.IsNullOrEmpty(userAccount.user_id)))
        {
            Add(UnreadableCode);
        }
    }
}
