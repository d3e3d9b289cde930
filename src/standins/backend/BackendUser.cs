using System.Text.Json;
using System.Text.Json.Nodes;

namespace Pawlour.StandIns;

/// <summary>Everything that the local backend knows about one player; one file each.</summary>
sealed class BackendUser
{
    public required string Id { get; init; }
    public required string AccountId { get; init; }
    public uint GameId { get; init; }
    public long CreatedOn { get; init; }
    public long UpdatedOn { get; set; }
    public string? Name { get; set; }
    public string? Email { get; set; }
    /// <summary>The device that made the account; only it may log in, and only it finds the account.</summary>
    public HashSet<string> Devices { get; init; } = [];
    public List<string> TokenDigests { get; init; } = [];

    /// <summary>The key of the address that opened the account.</summary>
    public string? OpenedFrom { get; init; }

    /// <summary>When the account last called, which decides who rests first when room is needed.</summary>
    public long LastSeen { get; set; }

    /// <summary>
    /// How many times the account was logged in to. One that rests after a single visit is the first to give way when
    /// the disk runs short; a file from before this was counted reads 0 and never does.
    /// </summary>
    public int Logins { get; set; }

    public uint SaveSequence { get; set; }

    public bool AcceptedPrivacyTerms { get; set; }
    public JsonElement? Profile { get; set; }
    public JsonElement? World { get; set; }

    public int HardCurrency { get; set; }
    public uint LastTransaction { get; set; }

    public int LastMailId { get; set; }
    public Dictionary<int, JsonObject> UnreadMail { get; init; } = [];
    public HashSet<string> RedeemedCoupons { get; init; } = [];
    public string? NewsletterEmail { get; set; }
    public List<JsonElement> ErrorReports { get; init; } = [];

    public object AccountMessage() => new
    {
        user_id = Id,
        account_type = LocalBackend.GuestAccount,
        account_id = AccountId,
        username = Name,
    };

    public object UserMessage() => new
    {
        created_on = CreatedOn,
        email = Email,
        emailVerified = false,
        id = Id,
        maintenance = false,
        updated_on = UpdatedOn,
        username = Name,
    };

    public object GameMessage() => new
    {
        created_on = CreatedOn,
        id = GameId,
        maintenance = false,
        @public = Profile ?? (object)new { level = 0 },
        reset = false,
        updated_on = UpdatedOn,
        gdpr_acceptance = AcceptedPrivacyTerms,
        save_seq = SaveSequence,
    };

    public void Deliver(object mailBody, long now)
    {
        var mail = new
        {
            created_on = now,
            id = ++LastMailId,
            sender = "Pawlour",
            data = mailBody,
        };
        UnreadMail[mail.id] = JsonSerializer.SerializeToNode(mail)!.AsObject();
    }
}
