using System.Text.Json;

namespace Nimbrel;

/// <summary>The reply to a load or a save: the user, their game record and their world.</summary>
public sealed class UserData<TBuckets, TPublicData> : ReturnedData where TBuckets : class, new()
{
    public uint time { get; set; }
    public User user { get; set; } = new();
    public UserGame<TPublicData> userGame { get; set; } = new();
    public int serverVersion { get; set; }

    /// <summary>The world; a new one when the reply had none.</summary>
    public TBuckets userGameBucket
    {
        get => field ??= new();
        set;
    }

    public string userGameBucketsJson
    {
        get => field ??= RecordJson.Write(userGameBucket);
        set;
    }

    /// <summary>The world as it came, or null when the reply had none.</summary>
    internal string? ReceivedWorld { get; private set; }

    private protected override Constants.errors UnreadableCode => Constants.errors.ERROR_DESERIALISING_ON_RESUME;

    private protected override void Read(JsonElement body)
    {
        ReadErrors(body);
        time = body.Message<uint>("time");
        serverVersion = body.Message<int>("serverVersion");
        user = body.Message<User>("user") ?? user;
        ReceivedWorld = body.Member("userGameBucket")?.GetRawText();
        if (ReceivedWorld != null)
        {
            userGameBucket = RecordJson.Read<TBuckets>(ReceivedWorld);
        }

        // Last, so that a reply which fails part of the way has no sequence number to outbid the local copy with.
        userGame = body.Message<UserGame<TPublicData>>("userGame") ?? userGame;
        if (errors.Count == 0 && userGame.id == 0)
        {
            Add(UnreadableCode);
        }
    }
}
