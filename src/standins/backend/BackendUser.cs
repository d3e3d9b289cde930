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
    /// When a world was last written to the account: a game in play saves every 30 seconds, while a call that only reads
    /// keeps nothing going. A file from before this was kept reads 0.
    /// </summary>
    public long LastSaved { get; set; }

    /// <summary>
    /// Whether the account was once counted one of a crowd, on a short disk: it stays one, so that a crowd that has
    /// given way down to a few cannot hold the disk as no crowd. One that comes back (<see cref="HasComeBack"/>) is no
    /// longer weighed at all.
    /// </summary>
    public bool OfACrowd { get; set; }

    /// <summary>How many times the account was logged in to; a file from before this was counted reads 0.</summary>
    public int Logins { get; set; }

    public uint SaveSequence { get; set; }

    /// <summary>
    /// Whether the account was seen again on a later day: called at least <see cref="ComeBackAfter"/> seconds after it
    /// was made. Only one that has not may give way when the disk runs short. A caller cannot fake the backend's clock,
    /// while a crowd can log in to each made-up account as often as it likes; so logging in twice counts for nothing.
    /// A file from before logins were counted has come back, as it was never one of a crowd's.
    /// </summary>
    public bool HasComeBack() => Logins == 0 || LastSeen - CreatedOn >= ComeBackAfter;

    /// <summary>Twenty hours: a player who comes back the next day at an earlier hour still counts.</summary>
    public const long ComeBackAfter = 20 * 60 * 60;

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
